using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// Music and sound effects. The channels are made first, while the tree is built, because the music and
/// sound systems look them up in their own constructors.
/// </summary>
public sealed class AudioGroupSystems : Systems
{
    public AudioGroupSystems(Contexts contexts)
    {
        Add(new InitializeSystem(contexts));
        Add(new MusicGroupSystems(contexts));
        Add(new SoundsGroupSystems(contexts));
    }
}
