namespace Engine;

/// <summary>
/// Made clips kept between runs, one <see cref="ClipFile"/> per clip in a folder, so that a start reads its sounds
/// instead of making them again. A file missing, made for another key, cut short or damaged is made again and
/// replaced atomically; nothing is written while <c>mayWrite</c> says no (another copy of the game may hold the
/// folder). Clips are loaded on worker threads, so failures are logged as warnings and errors only: an exception's
/// report would reach listeners that run on the game's thread.
/// </summary>
public sealed class ClipCache(string folder, Func<bool> mayWrite, Logger log)
{
    public string folder { get; } = folder;

    /// <summary>The clip's kept samples, or those <paramref name="make"/> makes, which are then kept.</summary>
    public float[] LoadOrMake(string name, ClipKey key, Func<float[]> make)
    {
        var path = PathOf(name);
        if (TryLoad(path, key) is { } kept)
            return kept;
        var samples = make();
        Keep(path, key, samples);
        return samples;
    }

    public string PathOf(string name) => Path.Combine(folder, string.Join('-', name.Split(Path.GetInvalidFileNameChars().Append(' ').ToArray())) + ClipFile.Extension);

    private float[]? TryLoad(string path, ClipKey key)
    {
        try
        {
            if (!File.Exists(path) && new FileInfo(path).LinkTarget is null)
                return null;
            if (ClipFile.TryRead(path, key, out var problem) is { } samples)
                return samples;
            log.Warning($"The kept sound {path} cannot be used ({problem}); it is made again.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The kept sound {path} could not be read ({failure.Message}); it is made again.");
        }
        return null;
    }

    private void Keep(string path, ClipKey key, float[] samples)
    {
        if (!mayWrite())
            return;
        try
        {
            Directory.CreateDirectory(folder);
            // Only this process writes here while it holds the folder, so a temporary file left is a write cut short.
            foreach (var leftover in AtomicFileWriter.LeftoverTemporaries(path))
                File.Delete(leftover);
            AtomicFileWriter.Write(path, stream => ClipFile.Write(stream, key, samples));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Error($"The sound made for {path} could not be kept there ({failure.Message}); the next start makes it again.");
        }
    }
}
