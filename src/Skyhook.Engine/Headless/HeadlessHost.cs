using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Runs the engine without a window: a fixed time per frame, a renderer that draws nothing and input fed by a
/// script, inside an <see cref="EngineScope"/> (statics reset, a data folder, the log captured). Made with a data
/// folder it makes its own scope and disposes it with itself; made on a scope, it leaves the scope to its maker.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly EngineScope _scope;
    private readonly bool _ownsScope;
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _pointerTapped;
    private bool _secondaryHeld;
    private readonly HashSet<Key> _heldKeys = [];
    private readonly ScriptedGamepad[] _pads = [new(), new(), new(), new()];
    private readonly Action _fillInput;
    private bool _started;

    /// <summary>A host in a scope of its own: statics reset, the given data folder (or a temporary one), the log captured.</summary>
    public HeadlessHost(string? dataFolder = null, float frameSeconds = 1f / 60f)
        : this(new EngineScope(dataFolder), frameSeconds, ownsScope: true)
    {
    }

    /// <summary>A host that runs frames in a scope its caller made and disposes.</summary>
    public HeadlessHost(EngineScope scope, float frameSeconds = 1f / 60f)
        : this(scope, frameSeconds, ownsScope: false)
    {
    }

    private HeadlessHost(EngineScope scope, float frameSeconds, bool ownsScope)
    {
        _scope = scope;
        _ownsScope = ownsScope;
        _fillInput = FillScriptedInput;
        FrameSeconds = frameSeconds;
    }

    public float FrameSeconds { get; set; }

    public string DataFolder => _scope.DataFolder;

    public MemoryLogSink Log => _scope.Log;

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
        for (var pad = 0; pad < _pads.Length; pad++)
            _pads[pad].Feed(pad);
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
        if (_ownsScope)
            _scope.Dispose();
    }
}
