namespace Skyhook.Tests.Shared;

/// <summary>
/// What an unlucky user or an attacker leaves where the game expects one of its files: links to endless devices,
/// to a pipe no one writes, to a folder, to nothing, and a folder in the file's place.
/// </summary>
internal static class HostileFile
{
    public const string LinkToZero = "link to /dev/zero";
    public const string LinkToRandom = "link to /dev/urandom";
    public const string LinkToFifo = "link to a FIFO";
    public const string Fifo = "a FIFO";
    public const string LinkToFolder = "link to a folder";
    public const string DanglingLink = "dangling link";
    public const string Folder = "a folder";

    public static readonly TheoryData<string> All = [LinkToZero, LinkToRandom, LinkToFifo, Fifo, LinkToFolder, DanglingLink, Folder];

    /// <summary>Puts the <paramref name="kind"/> at <paramref name="path"/>; what it points to is made beside it, as "path.target".</summary>
    public static void Make(string kind, string path)
    {
        var target = path + ".target";
        switch (kind)
        {
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case LinkToRandom:
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case LinkToFifo:
                MakeFifo(target);
                File.CreateSymbolicLink(path, target);
                break;
            case Fifo:
                MakeFifo(path);
                break;
            case LinkToFolder:
                Directory.CreateDirectory(target);
                File.CreateSymbolicLink(path, target);
                break;
            case DanglingLink:
                File.CreateSymbolicLink(path, target);
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such hostile file");
        }
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new IOException($"mkfifo {path} failed");
    }
}
