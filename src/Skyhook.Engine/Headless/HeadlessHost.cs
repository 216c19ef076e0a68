using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Runs the engine without a window: a fixed time per frame, a renderer that draws nothing, input fed by a
/// script, a temporary data folder and a captured log. Creating and disposing it resets all static state.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly bool _ownsDataFolder;
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _pointerTapped;
    private bool _secondaryHeld;
    private readonly HashSet<Key> _heldKeys = [];
    private readonly Action _fillInput;
    private bool _started;

    public HeadlessHost(string? dataFolder = null, float frameSeconds = 1f / 60f)
    {
        StaticReset.RunAll();
        _fillInput = FillScriptedInput;
        FrameSeconds = frameSeconds;
        _ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "skyhook-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Application.PersistentDataPath = DataFolder;
        Log = new MemoryLogSink();
        Engine.Log.AddSink(Log);
    }

    public float FrameSeconds { get; set; }

    public string DataFolder { get; }

    public MemoryLogSink Log { get; }

    public HeadlessRenderer Renderer { get; } = new();

    /// <summary>Runs the start-up hooks and loads the first scene (once).</summary>
    public HeadlessHost Start()
    {
        if (_started)
            return this;
        _started = true;
        StartupHooks.RunStartup();
        return this;
    }

    /// <summary>
    /// Runs one host frame with the scripted input as it stands. Focus is delivered by <see cref="SetFocus"/>
    /// at once, so an unfocused game that must not run in the background holds still here as in a window.
    /// </summary>
    public void Frame()
    {
        Start();
        HostFrame.Run(Application.IsFocused, _fillInput, FrameSeconds, Renderer);
    }

    private void FillScriptedInput()
    {
        InputFeed.BeginFrame();
        InputFeed.SetMousePosition(_pointer);
        InputFeed.SetMouseButton(0, _pointerHeld);
        if (_pointerTapped)
            InputFeed.TapMouseButton(0);
        _pointerTapped = false;
        InputFeed.SetMouseButton(1, _secondaryHeld);
        foreach (var key in AllKeys)
            InputFeed.SetKey(key, _heldKeys.Contains(key));
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames for this many seconds of frame time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        Start();
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    public void Dispose()
    {
        StaticReset.RunAll();
        if (_ownsDataFolder)
        {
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
}
