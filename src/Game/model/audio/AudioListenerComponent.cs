using Ecs;
using Engine;

namespace Core.Components.Audio;

/// <summary>The scene object that carries the audio listener; marks the listener entity.</summary>
[Audio]
public sealed class AudioListenerComponent : IComponent
{
    public SceneObject value = null!;
}
