using System.Diagnostics;

namespace Tests.Services;

/// <summary>
/// A tiny file system of its own (a tmpfs) mounted on a fresh folder, to play a full or read-only disk
/// for real. Mounting needs root: elsewhere, or where the mount is refused (a container without the
/// right), the test is skipped with the reason. Unmounted and removed on dispose.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    readonly TempFolder folder;
    bool mounted;

    /// <param name="kilobytes">Size of the file system.</param>
    /// <param name="readOnly">Mount it read-only (empty, nothing can be made in it).</param>
    public SmallDisk(int kilobytes, bool readOnly = false)
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess, "a small tmpfs needs Linux and root to mount");
        folder = new TempFolder();
        Path = folder.File("disk");
        Directory.CreateDirectory(Path);
        var (exit, error) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k{(readOnly ? ",ro" : "")}", "tmpfs", Path);
        if (exit != 0) folder.Dispose();
        Skip.If(exit != 0, "mount of a small tmpfs failed: " + error.Trim());
        mounted = true;
    }

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>Writes a filler file until the disk refuses more; returns its path (delete it to make room again).</summary>
    public string Fill()
    {
        string filler = File("filler-" + Guid.NewGuid().ToString("N"));
        var block = new byte[4096];
        try
        {
            using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, 1);
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // No space left: the disk is full.
        }
        return filler;
    }

    public void Dispose()
    {
        if (mounted)
        {
            // Lazy: a file the test still holds open must not leave the mount behind.
            Run("umount", "-l", Path);
            mounted = false;
        }
        folder.Dispose();
    }

    static (int exit, string error) Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        string error = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, error);
    }
}
