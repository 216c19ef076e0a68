using System.Text;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The in-game log console: keeps the last log lines and shows them while it is open, one text per line, each in
/// the colour of its level or of the colour tag it carries (the tags themselves are not shown). The backquote key
/// opens and closes it. The game holds still while it is open, so reading it costs the player nothing; closing it
/// lets the game run again unless the pause window is up. It keeps itself across scenes and stops listening to the
/// log when destroyed.
/// </summary>
public sealed class DebugConsole : Behaviour, ILogSink
{
    public const int LineCount = 12;

    private static readonly Color InfoColour = new(0.85f, 1f, 0.85f);
    private static readonly Color WarningColour = new(1f, 0.82f, 0.35f);
    private static readonly Color ErrorColour = new(1f, 0.43f, 0.39f);

    private readonly string[] _entries = new string[LineCount];
    private readonly LogLevel[] _levels = new LogLevel[LineCount];
    private readonly StringBuilder _builder = new();
    private int _next;
    private int _count;
    private bool _dirty;

    /// <summary>The panel shown while open; set by the template.</summary>
    public SceneObject? _panel;

    /// <summary>The panel's line texts, top to bottom; set by the template.</summary>
    public Text[] _lines = [];

    public bool IsOpen { get; private set; }

    /// <summary>The text shown while open: the last lines, oldest first, without their colour tags.</summary>
    public string Contents { get; private set; } = "";

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        _entries[_next] = prefix + message;
        _levels[_next] = level;
        _next = (_next + 1) % LineCount;
        _count = Math.Min(_count + 1, LineCount);
        _dirty = true;
    }

    /// <summary>Opens or closes the console; the backquote key does it (the window hands that key to the game).</summary>
    public void Toggle()
    {
        IsOpen = !IsOpen;
        _dirty = true;
        _panel?.SetActive(IsOpen);
        if (IsOpen)
            Game.Pause(true);
        else
            Game.Pause(PauseWindowOpen());
    }

    protected override void Awake()
    {
        SceneObject.KeepAcrossScenes();
        Log.AddSink(this);
        GameConsoleHook.Installed = true;
        _panel?.SetActive(false);
    }

    protected override void Update()
    {
        if (InputActions.Pressed(InputAction.Console))
            Toggle();
        if (!IsOpen)
            return;
        // A pause window closed under the console must not set the game going while the console is read.
        Game.Pause(true);
        if (_dirty)
            Refresh();
    }

    protected override void OnDestroy()
    {
        Log.RemoveSink(this);
        GameConsoleHook.Installed = false;
    }

    private static bool PauseWindowOpen()
    {
        foreach (var window in Game.UI.OpenWindows)
        {
            if (window is WindowPause)
                return true;
        }
        return false;
    }

    private void Refresh()
    {
        _dirty = false;
        _builder.Clear();
        for (var i = 0; i < _count; i++)
        {
            var slot = (_next - _count + i + LineCount) % LineCount;
            var words = ColorTags.Strip(_entries[slot], out var tagged);
            if (i > 0)
                _builder.Append('\n');
            _builder.Append(words);
            if (i < _lines.Length)
            {
                _lines[i].Value = words;
                _lines[i].Color = _levels[slot] switch
                {
                    LogLevel.Error => ErrorColour,
                    LogLevel.Warning => WarningColour,
                    _ => tagged ?? InfoColour,
                };
            }
        }
        for (var i = _count; i < _lines.Length; i++)
            _lines[i].Value = "";
        Contents = _builder.ToString();
    }
}
