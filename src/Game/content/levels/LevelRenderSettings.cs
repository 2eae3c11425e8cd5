using System.Numerics;
using Core.Configs;
using Engine;

namespace Content;

/// <summary>The look of each level's scene: sky, sun, ambient light and fog.</summary>
public static class LevelRenderSettings
{
    public static SceneRenderSettings[] Create() =>
    [
        Look("Meadow", sky: new Color(0.55f, 0.75f, 0.95f), sun: new Color(1f, 0.96f, 0.88f), ambient: new Color(0.35f, 0.36f, 0.34f), fog: null),
        Look("Bamboo", sky: new Color(0.7f, 0.8f, 0.72f), sun: new Color(0.95f, 1f, 0.9f), ambient: new Color(0.32f, 0.38f, 0.32f), fog: new Color(0.72f, 0.8f, 0.72f)),
        Look("Fjord", sky: new Color(0.62f, 0.7f, 0.8f), sun: new Color(0.85f, 0.9f, 1f), ambient: new Color(0.3f, 0.33f, 0.4f), fog: new Color(0.66f, 0.72f, 0.8f)),
        Look("Castle", sky: new Color(0.85f, 0.55f, 0.4f), sun: new Color(1f, 0.75f, 0.55f), ambient: new Color(0.3f, 0.25f, 0.25f), fog: null),
    ];

    private static SceneRenderSettings Look(string name, Color sky, Color sun, Color ambient, Color? fog)
    {
        var settings = new RenderSettings();
        settings.skyColor = sky;
        settings.sunColor = sun;
        settings.ambientLight = ambient;
        // Light from the sky above, the horizon around and the ground below, so shapes read in the shade too.
        settings.ambientMode = AmbientMode.Trilight;
        settings.ambientSkyColor = Scaled(Color.Lerp(ambient, sky, 0.5f), 1.25f);
        settings.ambientEquatorColor = ambient;
        settings.ambientGroundColor = Scaled(ambient, 0.6f);
        settings.skybox = new SkyMaterial
        {
            zenithColor = Scaled(sky, 0.7f),
            horizonColor = Color.Lerp(sky, Color.White, 0.35f),
            groundColor = Scaled(Color.Lerp(sky, Color.White, 0.35f), 0.85f),
            sunSize = 1.6f,
        };
        settings.shadowStrength = 0.55f;
        settings.sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
        settings.fog = fog is not null;
        if (fog is { } fogColor)
        {
            settings.fogColor = fogColor;
            settings.fogMode = FogMode.ExponentialSquared;
            settings.fogDensity = 0.012f;
        }

        return new SceneRenderSettings(name, settings);
    }

    private static Color Scaled(Color colour, float factor) => new(colour.r * factor, colour.g * factor, colour.b * factor);
}
