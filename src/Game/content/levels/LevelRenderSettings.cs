using System.Numerics;
using Core.Configs;
using Engine;

namespace Content;

/// <summary>
/// The look of each level's scene: sky, sun, ambient light and fog. The sun always shines from behind the archer,
/// so the enemies' lit side faces the player.
/// </summary>
public static class LevelRenderSettings
{
    public static SceneRenderSettings[] Create() =>
    [
        // A clear summer noon, a light haze over the far end.
        Look("Meadow", land: LevelSceneries.Meadow.ground.color, zenith: new Color(0.36f, 0.58f, 0.9f), horizon: new Color(0.78f, 0.86f, 0.95f),
            sun: new Color(1f, 0.95f, 0.84f), sunFrom: new Vector3(0.45f, 1f, -0.6f), ambient: new Color(0.36f, 0.38f, 0.34f),
            fog: new Color(0.78f, 0.86f, 0.95f), fogDensity: 0.006f, shadowStrength: 0.6f),
        // Green mist among the stalks.
        Look("Bamboo", land: LevelSceneries.Bamboo.ground.color, zenith: new Color(0.5f, 0.64f, 0.6f), horizon: new Color(0.76f, 0.83f, 0.76f),
            sun: new Color(0.88f, 0.94f, 0.8f), sunFrom: new Vector3(0.3f, 1f, -0.5f), ambient: new Color(0.38f, 0.44f, 0.38f),
            fog: new Color(0.74f, 0.82f, 0.74f), fogDensity: 0.014f, shadowStrength: 0.45f),
        // A grey sky over a cold shore.
        Look("Fjord", land: LevelSceneries.Fjord.ground.color, zenith: new Color(0.48f, 0.56f, 0.66f), horizon: new Color(0.76f, 0.8f, 0.86f),
            sun: new Color(0.82f, 0.87f, 0.96f), sunFrom: new Vector3(0.5f, 1f, -0.4f), ambient: new Color(0.35f, 0.38f, 0.45f),
            fog: new Color(0.72f, 0.77f, 0.84f), fogDensity: 0.008f, shadowStrength: 0.4f),
        // Evening: a low orange sun throws long shadows up the road.
        Look("Castle", land: LevelSceneries.Castle.ground.color, zenith: new Color(0.42f, 0.36f, 0.56f), horizon: new Color(0.98f, 0.66f, 0.42f),
            sun: new Color(1f, 0.74f, 0.5f), sunFrom: new Vector3(0.6f, 0.75f, -0.7f), ambient: new Color(0.34f, 0.28f, 0.3f),
            fog: new Color(0.9f, 0.64f, 0.48f), fogDensity: 0.006f, shadowStrength: 0.6f),
    ];

    /// <param name="land">The ground's colour: the sky below the horizon is that ground in this light, so the land runs on past the field's edge for nothing.</param>
    private static SceneRenderSettings Look(string name, Color land, Color zenith, Color horizon, Color sun, Vector3 sunFrom, Color ambient,
        Color fog, float fogDensity, float shadowStrength)
    {
        var settings = new RenderSettings();
        settings.skyColor = horizon;
        settings.sunColor = sun;
        settings.sunDirection = -Vector3.Normalize(sunFrom);
        settings.ambientLight = ambient;
        // Light from the sky above, the horizon around and the ground below, so shapes read in the shade too.
        settings.ambientMode = AmbientMode.Trilight;
        settings.ambientSkyColor = Scaled(Color.Lerp(ambient, zenith, 0.5f), 1.25f);
        settings.ambientEquatorColor = ambient;
        settings.ambientGroundColor = Scaled(ambient, 0.6f);
        settings.skybox = new SkyMaterial
        {
            zenithColor = zenith,
            horizonColor = horizon,
            groundColor = Lit(land, settings.ambientSkyColor, sun, Vector3.Normalize(sunFrom).Y),
            sunSize = 1.6f,
        };
        settings.shadowStrength = shadowStrength;
        settings.fog = true;
        settings.fogColor = fog;
        settings.fogMode = FogMode.ExponentialSquared;
        settings.fogDensity = fogDensity;
        return new SceneRenderSettings(name, settings);
    }

    // As the shader lights a surface facing up, without its grain.
    private static Color Lit(Color surface, Color skyLight, Color sun, float sunHeight) => new(
        surface.r * (skyLight.r + sun.r * sunHeight), surface.g * (skyLight.g + sun.g * sunHeight), surface.b * (skyLight.b + sun.b * sunHeight));

    private static Color Scaled(Color colour, float factor) => new(colour.r * factor, colour.g * factor, colour.b * factor);
}
