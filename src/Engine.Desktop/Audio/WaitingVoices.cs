namespace Engine.Desktop.Audio;

/// <summary>Voices asked for while their clips were still being made, kept with their volume until the clips are ready.</summary>
public sealed class WaitingVoices
{
    public readonly record struct Voice(int id, AudioClip clip, float volume, bool loop);

    private readonly List<Voice> _voices = new();

    public int count => _voices.Count;

    public void Add(int id, AudioClip clip, float volume, bool loop) => _voices.Add(new Voice(id, clip, volume, loop));

    /// <summary>False when the voice is not waiting.</summary>
    public bool Remove(int id)
    {
        var index = IndexOf(id);
        if (index >= 0)
            _voices.RemoveAt(index);
        return index >= 0;
    }

    /// <summary>False when the voice is not waiting.</summary>
    public bool SetVolume(int id, float volume)
    {
        var index = IndexOf(id);
        if (index >= 0)
            _voices[index] = _voices[index] with { volume = volume };
        return index >= 0;
    }

    /// <summary>Moves the voices whose clips are ready into <paramref name="ready"/>, in the order they were asked for.</summary>
    public void TakeReady(List<Voice> ready)
    {
        // One look per clip: another thread may finish one meanwhile, and it must not be let go unstarted.
        var kept = 0;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            if (voice.clip.isReady)
                ready.Add(voice);
            else
                _voices[kept++] = voice;
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].id == id)
                return i;
        }
        return -1;
    }
}
