namespace Skyhook.Engine;

/// <summary>
/// The process-wide state of one run of the engine inside a process that may hold several (a test run, a tool):
/// creating it resets every static, engine and game alike, points the application at a data folder (a fresh
/// temporary one unless one is given) and, unless told not to, captures the log; disposing it resets the statics
/// again (log sinks included), so nothing of the run is left for the next one, and deletes a temporary folder.
/// It runs no frame: a <see cref="HeadlessHost"/> runs frames inside one, a window test through the desktop's frame.
/// </summary>
public sealed class EngineScope : IDisposable
{
    private readonly bool _ownsDataFolder;
    private readonly MemoryLogSink? _log;

    /// <param name="folderPrefix">The name of a fresh data folder of its own, before a unique part: what it is for.</param>
    public EngineScope(string? dataFolder = null, bool captureLog = true, string folderPrefix = "skyhook-test-")
    {
        StaticReset.RunAll();
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.PersistentDataPath = DataFolder;
        if (captureLog)
        {
            _log = new MemoryLogSink();
            Engine.Log.AddSink(_log);
        }
    }

    public string DataFolder { get; }

    /// <summary>Every line logged inside the scope.</summary>
    public MemoryLogSink Log => _log ?? throw new InvalidOperationException("This engine scope was made without a log capture");

    public void Dispose()
    {
        StaticReset.RunAll();
        if (!_ownsDataFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
            // A file still open by a failed test must not hide that test's own failure.
        }
    }
}
