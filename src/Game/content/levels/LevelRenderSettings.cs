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
}
