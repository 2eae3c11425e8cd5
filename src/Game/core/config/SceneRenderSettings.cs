using System.Numerics;
using Engine;

namespace Core.Configs;

/// <summary>The scene-wide look of one authored scene: fog, ambient light, the sun and the sky.</summary>
public sealed class SceneRenderSettings
{
    public string sceneName;
    public bool fog;
    public Color skyColor;
    public Vector3 sunDirection;
    public Color sunColor;
    public float sunIntensity;
    public float ambientIntensity;
    public Color ambientLight;
    public Color fogColor;
    public float fogDensity;
    public FogMode fogMode;
    public float fogEndDistance;
    public float fogStartDistance;

    /// <summary>Captures the settings in force now.</summary>
    public SceneRenderSettings(string sceneName)
    {
        this.sceneName = sceneName;
        var current = RenderSettings.current;
        fog = current.fog;
        skyColor = current.skyColor;
        sunDirection = current.sunDirection;
        sunColor = current.sunColor;
        sunIntensity = current.sunIntensity;
        ambientIntensity = 1f;
        ambientLight = current.ambientLight;
        fogColor = current.fogColor;
        fogDensity = current.fogDensity;
        fogMode = current.fogMode;
        fogEndDistance = current.fogEndDistance;
        fogStartDistance = current.fogStartDistance;
    }

    public void ApplyRenderSettings()
    {
        var current = RenderSettings.current;
        current.fog = fog;
        current.skyColor = skyColor;
        current.sunDirection = sunDirection;
        current.sunColor = sunColor;
        current.sunIntensity = sunIntensity;
        current.ambientLight = ambientLight;
        current.fogColor = fogColor;
        current.fogDensity = fogDensity;
        current.fogMode = fogMode;
        current.fogEndDistance = fogEndDistance;
        current.fogStartDistance = fogStartDistance;
    }
}
