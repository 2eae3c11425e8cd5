namespace Core.Configs;

/// <summary>One render-settings record per authored scene; a level names its record by position.</summary>
public sealed class ScenesRenderSettingsConfig
{
    public SceneRenderSettings[] sceneRenderSettings = [];
}
