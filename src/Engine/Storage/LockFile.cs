namespace Engine;

/// <summary>
/// The data folder's lock on Windows: a file in it, held open and unshared. While it is open, Windows lets no one
/// open, delete or replace that file, nor move or delete the folder around it.
/// </summary>
internal sealed class LockFile : ProfileLock
{
    public const string FileName = "Gatewarden.lock";

    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private LockFile(string folder, FileStream file) : base(folder) => _file = file;

    public static LockFile Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // Opening a planted link would create or open its target outside the folder; the link alone goes.
        if (new FileInfo(path).LinkTarget is not null)
            File.Delete(path);
        try
        {
            // Read access is enough to hold it, and a read-only lock file left by someone does not refuse it.
            return new LockFile(folder, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None));
        }
        catch (IOException held) when (held.HResult is SharingViolation or LockViolation)
        {
            throw InUse(folder, held);
        }
    }

    public override bool isHeld => true;

    public override void Dispose() => _file.Dispose();
}
