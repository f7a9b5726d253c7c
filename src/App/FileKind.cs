using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// What a path names, asked of the file system without opening it: opening a named pipe waits for a
/// writer, so a pipe given on the command line must be recognised before any read is tried.
/// </summary>
internal static class FileKind
{
    // statx(2) on Linux; its result layout is the same on every architecture, unlike stat(2).
    const int AtCurrentFolder = -100;
    const uint WantType = 0x0001;
    const int ModeOffset = 28;
    const int ResultSize = 256;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int StatX(int dirfd, string path, int flags, uint mask, byte[] result);

    /// <summary>
    /// Null for a regular file (after links) or when the kind cannot be asked here; otherwise the kind
    /// in words ("a named pipe", "a device", …). A path that does not exist also gives null, so opening it
    /// reports that in the usual words.
    /// </summary>
    public static string NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var result = new byte[ResultSize];
        try
        {
            if (StatX(AtCurrentFolder, path, 0, WantType, result) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        int type = BitConverter.ToUInt16(result, ModeOffset) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a named pipe",
            0x2000 or 0x6000 => "a device",
            0xC000 => "a socket",
            _ => "not a file",
        };
    }
}
