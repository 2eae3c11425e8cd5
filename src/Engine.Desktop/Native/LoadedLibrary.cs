using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Desktop.Native;

/// <summary>A native library loaded into this process (Linux): where its file is and where it was loaded.</summary>
public sealed class LoadedLibrary
{
    private LoadedLibrary(string path, nint loadAddress)
    {
        this.path = path;
        this.loadAddress = loadAddress;
    }

    public string path { get; }

    public nint loadAddress { get; }

    /// <summary>The loaded library whose file name is <paramref name="fileName"/>, from the process's memory map; null when none is.</summary>
    public static LoadedLibrary? Find(string fileName)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines("/proc/self/maps");
        }
        catch (IOException)
        {
            return null;
        }
        foreach (var line in lines)
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || Path.GetFileName(fields[5]) != fileName || fields[2].Trim('0').Length != 0)
                continue;
            var start = fields[0][..fields[0].IndexOf('-')];
            return new LoadedLibrary(fields[5], (nint)long.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>
    /// The address of a function that the library holds but need not export, or 0. The symbol table is
    /// trusted only when it puts <paramref name="checkedAgainst"/>, which the library exports, where the loader did.
    /// </summary>
    public nint Function(string name, string checkedAgainst)
    {
        if (ElfSymbolTable.Find(path, name) is not { } offset || ElfSymbolTable.Find(path, checkedAgainst) is not { } knownOffset)
            return 0;
        if (!NativeLibrary.TryLoad(path, out var handle))
            return 0;
        try
        {
            if (!NativeLibrary.TryGetExport(handle, checkedAgainst, out var known) || known != loadAddress + (nint)knownOffset)
                return 0;
            return loadAddress + (nint)offset;
        }
        finally
        {
            NativeLibrary.Free(handle);
        }
    }
}
