using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop;

/// <summary>
/// The data folder a replay plays in: a fresh temporary folder holding the recording's start files (its saves and
/// preferences as they were; a header naming any other file gets none of it written), deleted afterwards. The
/// player's own data folder is never read or written.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    private ReplayFolder(string path) => FolderPath = path;

    public string FolderPath { get; }

    public static ReplayFolder Create(ReplayHeader header)
    {
        var folder = new ReplayFolder(Path.Combine(Path.GetTempPath(), "skyhook-replay-" + Guid.NewGuid().ToString("N")));
        folder.Fill(header);
        return folder;
    }

    /// <summary>Empties the folder and puts the start files back, for a replay that begins again.</summary>
    public void Fill(ReplayHeader header)
    {
        if (Directory.Exists(FolderPath))
            Directory.Delete(FolderPath, true);
        Directory.CreateDirectory(FolderPath);
        foreach (var file in header.Files.Where(file => RunRecording.StartFileNames.Contains(file.Name)))
            File.WriteAllBytes(Path.Combine(FolderPath, file.Name), file.Bytes);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(FolderPath, true);
        }
        catch (IOException)
        {
            // A file still held open (the log) is gone with the process; the system's temporary folder is cleaned anyway.
        }
    }
}
