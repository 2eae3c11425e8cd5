namespace Engine;

/// <summary>
/// Made clips kept between runs, one <see cref="ClipFile"/> per clip in a folder, so that a start reads its sounds
/// instead of making them again. A file missing, made for another key, cut short or damaged is made again and
/// replaced atomically. A folder or a link where a clip belongs, and anything but a folder where the folder belongs,
/// is moved aside (a link itself, never its target) and said once; a link to a folder in the folder's place is the
/// player's choice and used. Nothing is written or moved while <c>mayWrite</c> says no (another copy of the game may
/// hold the folder). Clips are loaded on worker threads, so failures are logged as warnings and errors only: an
/// exception's report would reach listeners that run on the game's thread.
/// </summary>
public sealed class ClipCache(string folder, Func<bool> mayWrite, Logger log)
{
    private const string AsideReason = "unusable";

    private readonly Lock _folderGate = new();
    private bool? _folderMade;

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
            if (!ProfileFileReader.AnythingAt(path))
                return null;
            // Neither can be replaced by a clip file, a folder not at all and a link not without losing it.
            if (Directory.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                SetAside(path);
                return null;
            }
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

    private void SetAside(string path)
    {
        var kind = KindOf(path);
        if (!mayWrite())
        {
            log.Warning($"The kept sound {path} cannot be used (it is {kind}); it is made again.");
            return;
        }
        var aside = AsideCopies.NewPathBeside(path, AsideReason);
        AsideCopies.Move(path, aside);
        log.Warning($"The kept sound {path} was {kind}; kept it aside as {aside}, and it is made again.");
    }

    private void Keep(string path, ClipKey key, float[] samples)
    {
        if (!mayWrite() || !FolderMade())
            return;
        try
        {
            // Only this process writes here while it holds the folder, so a temporary file left is a write cut short.
            foreach (var leftover in AtomicFileWriter.LeftoverTemporaries(path))
                File.Delete(leftover);
            AtomicFileWriter.Write(path, stream => ClipFile.Write(stream, key, samples));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Failure($"The sound made for {path} could not be kept there ({failure.Message}); the next start makes it again.");
        }
    }

    // Once a run, for all the clips made at once: whatever stood there instead would refuse each of them at every start.
    private bool FolderMade()
    {
        lock (_folderGate)
            return _folderMade ??= MakeFolder();
    }

    private bool MakeFolder()
    {
        try
        {
            // Directory.Exists follows a link: one to a folder is the player's, like a linked data folder.
            if (Directory.Exists(folder) || !ProfileFileReader.AnythingAt(folder))
            {
                Directory.CreateDirectory(folder);
                return true;
            }
            var kind = KindOf(folder);
            var aside = AsideCopies.NewPathBeside(folder, AsideReason);
            AsideCopies.Move(folder, aside);
            Directory.CreateDirectory(folder);
            log.Warning($"The folder of kept sounds {folder} was {kind}, not a folder; kept it aside as {aside} and made the folder.");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Failure($"The folder of kept sounds {folder} could not be made ({failure.Message}); this run keeps no sounds, and the next start makes them again.");
            return false;
        }
    }

    // A pipe or a device shows no length, like an empty file.
    private static string KindOf(string path)
    {
        var entry = new FileInfo(path);
        return entry.LinkTarget is { } target ? $"a link to {target}"
            : Directory.Exists(path) ? "a folder"
            : entry.Length > 0 ? "a file"
            : "an empty file, a pipe or a device";
    }
}
