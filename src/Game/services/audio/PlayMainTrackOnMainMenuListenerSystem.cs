/*
 * Turns the main menu flag, once added to a state entity, into a request entity in the audio
 * context, which RequestPlayMainTrackMusicListenerSystem answers.
 */
using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>The main menu asks for the main theme, looped at full volume.</summary>
public sealed class PlayMainTrackOnMainMenuListenerSystem : ReactiveSystem<StateEntity>
{
    private readonly AudioContext _audio;

    public PlayMainTrackOnMainMenuListenerSystem(Contexts contexts)
        : base(contexts.state) =>
        _audio = contexts.audio;

    protected override ICollector<StateEntity> GetTrigger(IContext<StateEntity> context) =>
        context.CreateCollector(StateMatcher.MainMenu.Added());

    protected override bool Filter(StateEntity entity) => true;

    protected override void Execute(List<StateEntity> entities)
    {
        // One request is made however many entities were collected; the loop flag and volume
        // travel on it with the clip.
        var request = _audio.CreateEntity();
        request.isLoop = true;
        request.AddVolume(1f);
        request.AddRequestPlayMainTrackMusic(RootConfig.Instance.audioSettings.MainThemeMusic!);
    }
}
