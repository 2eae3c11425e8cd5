using Ecs;

namespace Core.Components.Audio;

/// <summary>Asks the main-track channel to fade to a volume over some seconds.</summary>
[Audio]
public sealed class RequestFadeVolumeComponent : IComponent
{
    public float fadeTime;
    public float value;
}
