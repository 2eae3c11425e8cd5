namespace Engine;

/// <summary>
/// Replaces a file whole: the new content goes to a temporary file of a fresh name, created exclusively so that
/// it is never written through a link planted under that name, flushed to disk and closed (Windows renames no open
/// file), moved over the old file (the move replaces a link itself, never its target), and then the folder is
/// flushed, so that a power cut cannot undo the move.
/// </summary>
public static class AtomicFileWriter
{
    /// <param name="beforeReplace">Runs between writing the temporary file and moving it into place; tests stage a crash there.</param>
    public static void Write(string path, Action<Stream> writeContent, Action? beforeReplace = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var temporary = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            beforeReplace?.Invoke();
            if (OperatingSystem.IsWindows())
                WindowsFileMove.Replace(temporary, Path.GetFullPath(path));
            else
                File.Move(temporary, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            File.Delete(temporary);
            throw;
        }

        FolderFlush.Flush(folder);
    }

    /// <summary>The temporary files that a write cut short left behind for <paramref name="path"/>.</summary>
    public static string[] LeftoverTemporaries(string path) =>
        Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path)))
            ? Directory.GetFiles(Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + ".*.tmp")
            : [];
}
