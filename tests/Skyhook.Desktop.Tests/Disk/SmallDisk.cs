using System.Diagnostics;

namespace Skyhook.Desktop.Tests.Disk;

/// <summary>A small tmpfs mounted on a temporary folder, to run the game on a disk that fills up; unmounted when disposed.</summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> MountProblem = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Why a tmpfs cannot be mounted here (not root, no permission, not Linux), or null when it can.</summary>
    public static string? Problem => MountProblem.Value;

    public static SmallDisk Mount(long bytes)
    {
        var folder = Directory.CreateTempSubdirectory("skyhook-disk-").FullName;
        if (Exec("mount", $"-t tmpfs -o size={bytes} tmpfs {folder}") is { } error)
            throw new InvalidOperationException($"mount failed: {error}");
        return new SmallDisk(folder);
    }

    public long Free => new DriveInfo(Folder).AvailableFreeSpace;

    /// <summary>Fills the disk with one file until it is full, then gives back <paramref name="leaveFree"/> bytes.</summary>
    public void Fill(long leaveFree)
    {
        var filler = Path.Combine(Folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 << 10];
        try
        {
            while (true)
                stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        stream.SetLength(Math.Max(0, new FileInfo(filler).Length - leaveFree));
    }

    public void Dispose()
    {
        // A file the run left open keeps the mount busy: detach it lazily then, and leave the empty folder.
        if (Exec("umount", Folder) is null)
            Directory.Delete(Folder, recursive: true);
        else
            Exec("umount", $"-l {Folder}");
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
            return "a tmpfs needs Linux";
        try
        {
            using var disk = Mount(64 << 10);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"mounting a tmpfs is not permitted here ({e.Message})";
        }
    }

    /// <summary>Runs a program; its error output when it fails, else null.</summary>
    private static string? Exec(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Trim();
    }
}
