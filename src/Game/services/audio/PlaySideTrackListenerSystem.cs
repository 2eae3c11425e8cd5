using Ecs;
using Engine;

namespace Core.SystemsGroup.Audio;

/// <summary>
/// A level's end asks for its side track. Without a clip nothing is asked: there is no length to time the
/// track by, and the main theme keeps its volume.
/// </summary>
public abstract class PlaySideTrackListenerSystem : ReactiveSystem<StateEntity>
{
    private readonly AudioContext _audio;

    protected PlaySideTrackListenerSystem(Contexts contexts)
        : base(contexts.state) =>
        _audio = contexts.audio;

    protected abstract AudioClip? Track { get; }

    protected override bool Filter(StateEntity entity) => true;

    protected override void Execute(List<StateEntity> entities)
    {
        if (Track is { } track)
            _audio.CreateEntity().AddRequestPlaySideTrackMusic(track);
    }
}
