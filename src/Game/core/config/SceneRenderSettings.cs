using Engine;

namespace Core.Configs;

/// <summary>The scene-wide look of one authored scene: fog, ambient light, the sun and the sky.</summary>
public sealed class SceneRenderSettings
{
    public string sceneName;
    public RenderSettings settings = new();

    /// <summary>Captures the settings in force now.</summary>
    public SceneRenderSettings(string sceneName)
    {
        this.sceneName = sceneName;
        settings.CopyFrom(RenderSettings.current);
    }

    /// <summary>A record of the given values, as authored content makes it.</summary>
    public SceneRenderSettings(string sceneName, RenderSettings settings)
    {
        this.sceneName = sceneName;
        this.settings = settings;
    }

    /// <summary>Makes this record's values the scene-wide settings, all at once.</summary>
    public void ApplyRenderSettings() => RenderSettings.current.CopyFrom(settings);
}
