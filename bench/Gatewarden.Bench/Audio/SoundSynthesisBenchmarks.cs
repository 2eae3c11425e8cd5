using BenchmarkDotNet.Attributes;
using Content;
using Engine;

namespace Gatewarden.Bench.Audio;

/// <summary>
/// What the game's workers spend at start making its sounds: all of them together, and the theme, the longest,
/// alone. A bank hands its clips out at once; the work is done when the last one is ready.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    public int AllSounds()
    {
        var bank = new SoundBank();
        AudioClip[] clips =
        [
            bank.mainTheme, bank.win, bank.fail, .. bank.arrowFlying, .. bank.arrowImpactFlesh, .. bank.arrowImpactArmor,
            .. bank.arrowImpactDirt, .. bank.explosions, .. bank.bowCharge,
        ];
        return clips.Sum(clip => clip.samples.Length);
    }

    [Benchmark]
    public int MainTheme() => ThemeMusic.Create().samples.Length;
}
