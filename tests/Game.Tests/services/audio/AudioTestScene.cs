using Core.Configs;
using Core.SystemsGroup.Audio;
using Ecs;
using Engine;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.AudioModule;

/// <summary>
/// The audio group alone on a headless world whose sound goes to a recording backend, with short clips of
/// known lengths. Game and State entities stand in for the events the game raises.
/// </summary>
public sealed class AudioTestScene : IDisposable
{
    // A frame time that sums exactly in floats, so fades and track lengths end on known frames.
    public const float FrameTime = 1f / 64f;

    private readonly GameTestWorld _game = new(FrameTime);

    public AudioTestScene(Action<AudioSettings>? configure = null)
    {
        settings.mainThemeMusic = Clip("theme", 4f);
        settings.winMusic = Clip("win", 1f);
        settings.failMusic = Clip("fail", 0.5f);
        settings.fadeInTime = 0.5f;
        settings.fadeInVolume = 0.25f;
        settings.fadeOutTime = 1f;
        settings.fadeOutVolume = 1f;
        settings.bowCharge = [Clip("charge", 1f)];
        settings.arrowFlying = [Clip("fly", 0.4f)];
        settings.explosions = [Clip("boom", 1.5f)];
        settings.arrowImpactArmor = [Clip("armor", 0.3f)];
        settings.arrowImpactDirt = [Clip("dirt", 0.3f)];
        settings.arrowImpactFlesh = [Clip("flesh", 0.3f)];
        configure?.Invoke(settings);
        RootConfig.Instance.audioSettings = settings;
        world.audio.backend = backend;
        contexts.state.isStaticAppState = true;
        appState = contexts.state.appStateEntity!;
        var runner = new SceneObject("[Systems]").AddBehaviour<SystemsRunner>();
        runner.systems = new AudioGroupSystems(contexts);
        runner.afterExecute += LowerTransitions;
    }

    public AudioSettings settings { get; } = new();

    public RecordingAudioBackend backend { get; } = new();

    public World world => _game.world;

    public Contexts contexts => _game.contexts;

    public StateEntity appState { get; }

    public IEnumerable<LogMessage> messages => _game.messages;

    public AudioEntity listener => contexts.audio.GetGroup(AudioMatcher.AudioListener).GetSingleEntity()!;

    public AudioEntity mainChannel => contexts.audio.GetGroup(AudioMatcher.MainTrackMusic).GetSingleEntity()!;

    public AudioEntity[] sideChannels => contexts.audio.GetGroup(AudioMatcher.SideTrackMusic).GetEntities();

    public AudioSource[] soundSources => [.. contexts.audio.GetGroup(AudioMatcher.SoundChannel).GetEntities().Select(e => e.soundChannel.value)];

    public void RunFrames(int count = 1) => _game.RunFrames(count);

    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    public void Dispose() => _game.Dispose();

    // The transitions last one frame in the game; nothing else here clears them.
    private void LowerTransitions()
    {
        appState.transitionMainMenu = false;
        appState.transitionVictory = false;
        appState.transitionDefeat = false;
    }
}
