using BenchmarkDotNet.Attributes;
using Content;
using Engine;

namespace Gatewarden.Bench.Audio;

/// <summary>What the game spends at start making its sounds: all of them together, and the theme, the longest, alone.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SoundSynthesisBenchmarks
{
    [Benchmark]
    public SoundBank AllSounds() => new();

    [Benchmark]
    public AudioClip MainTheme() => ThemeMusic.Create();
}
