using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The in-game log console: keeps the last log lines and shows them while it is open. The backquote key
/// opens and closes it. It keeps itself across scenes and stops listening to the log when destroyed.
/// </summary>
public sealed class DebugConsole : Behaviour, ILogSink
{
    public const int LineCount = 12;

    private readonly string[] _lines = new string[LineCount];
    private readonly StringBuilder _builder = new();
    private int _next;
    private int _count;
    private bool _dirty;

    /// <summary>The panel shown while open, and its text; set by the template.</summary>
    public SceneObject? _panel;

    public Text? _text;

    public bool IsOpen { get; private set; }

    /// <summary>The text shown while open: the last lines, oldest first.</summary>
    public string Contents { get; private set; } = "";

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        _lines[_next] = prefix + message;
        _next = (_next + 1) % LineCount;
        _count = Math.Min(_count + 1, LineCount);
        _dirty = true;
    }

    /// <summary>Opens or closes the console. The desktop's window layer calls it for the backquote key.</summary>
    public void Toggle()
    {
        IsOpen = !IsOpen;
        _dirty = true;
        _panel?.SetActive(IsOpen);
    }

    protected override void Awake()
    {
        SceneObject.KeepAcrossScenes();
        Log.AddSink(this);
        GameConsoleHook.Toggle = Toggle;
        _panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Backquote))
            Toggle();
        if (_dirty && IsOpen)
            Refresh();
    }

    protected override void OnDestroy()
    {
        Log.RemoveSink(this);
        if (GameConsoleHook.Toggle == Toggle)
            GameConsoleHook.Toggle = null;
    }

    private void Refresh()
    {
        _dirty = false;
        _builder.Clear();
        for (var i = 0; i < _count; i++)
        {
            if (i > 0)
                _builder.Append('\n');
            _builder.Append(_lines[(_next - _count + i + LineCount) % LineCount]);
        }
        Contents = _builder.ToString();
        if (_text != null)
            _text.Value = Contents;
    }
}
