using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Writes what has been drawn this frame to a PNG; call before the frame ends. A path it cannot write is said in one line.</summary>
public static class Screenshot
{
    public static bool Write(string path)
    {
        // Raylib batches draw calls; flush them so the image holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path))
                return true;
            Log.Failure($"The screenshot could not be written to {path}.");
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Failure($"The screenshot could not be written to {path} ({exception.Message}).");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
