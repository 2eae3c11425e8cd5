using Core.Configs;
using Engine;

namespace Content;

/// <summary>
/// Every sound the game plays. The game synthesises them once, the first time any world asks for them
/// (<see cref="Instance"/>), on worker threads: the clips are handed out at once and are ready a moment later.
/// A world whose host keeps made sounds (<see cref="AudioMixer.clipCache"/>) reads them from there instead, and
/// keeps those it had to make. They are never changed afterwards, so all worlds share them.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> Shared = new(() => new SoundBank(World.current?.audio.clipCache));

    /// <param name="cache">Where the sounds made at an earlier start are read from, and new ones kept; none makes them all.</param>
    public SoundBank(ClipCache? cache = null)
    {
        // The theme takes the longest and is the first heard, so it is started first.
        mainTheme = ThemeMusic.Create(cache);
        win = Jingles.Win(cache);
        fail = Jingles.Fail(cache);
        arrowFlying = EffectSounds.ArrowFlying(cache);
        arrowImpactFlesh = EffectSounds.ArrowImpactFlesh(cache);
        arrowImpactArmor = EffectSounds.ArrowImpactArmor(cache);
        arrowImpactDirt = EffectSounds.ArrowImpactDirt(cache);
        explosions = EffectSounds.Explosions(cache);
        bowCharge = EffectSounds.BowCharge(cache);
    }

    public static SoundBank Instance => Shared.Value;

    public AudioClip mainTheme { get; }
    public AudioClip win { get; }
    public AudioClip fail { get; }
    public AudioClip[] arrowFlying { get; }
    public AudioClip[] arrowImpactFlesh { get; }
    public AudioClip[] arrowImpactArmor { get; }
    public AudioClip[] arrowImpactDirt { get; }
    public AudioClip[] explosions { get; }
    public AudioClip[] bowCharge { get; }

    public void AddTo(AudioSettings audio)
    {
        audio.mainThemeMusic = mainTheme;
        audio.winMusic = win;
        audio.failMusic = fail;
        audio.arrowFlying = arrowFlying;
        audio.arrowImpactFlesh = arrowImpactFlesh;
        audio.arrowImpactArmor = arrowImpactArmor;
        audio.arrowImpactDirt = arrowImpactDirt;
        audio.explosions = explosions;
        audio.bowCharge = bowCharge;
    }
}
