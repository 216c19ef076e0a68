using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// The desktop's own console: the last log lines over the top of the picture, toggled by the backquote key; colour
/// tags in a line colour it instead of showing.
/// </summary>
internal sealed class LogConsoleOverlay(RecentLogLines lines, FontCache fonts)
{
    private const int FontSize = 14;
    private const int LineHeight = 17;
    private const int Margin = 6;

    public bool Visible { get; private set; }

    /// <summary>Shows or hides the overlay: the window's console while the game has none of its own.</summary>
    public void Toggle() => Visible = !Visible;

    public void Draw()
    {
        if (!Visible)
            return;
        var font = fonts.Get(FontSize);
        var height = Margin * 2 + LineHeight * Math.Max(1, lines.Lines.Count);
        Raylib.DrawRectangle(0, 0, Raylib.GetRenderWidth(), height, new Raylib_cs.Color(0, 0, 0, 190));
        var y = (float)Margin;
        foreach (var line in lines.Lines)
        {
            var words = ColorTags.Strip(line.Message, out var tagged);
            var color = line.Level switch
            {
                LogLevel.Error => new Raylib_cs.Color(255, 110, 100, 255),
                LogLevel.Warning => new Raylib_cs.Color(255, 210, 90, 255),
                _ => tagged?.ToRaylib() ?? new Raylib_cs.Color(230, 230, 230, 255),
            };
            Raylib.DrawTextEx(font, words, new Vector2(Margin, y), FontSize, 0f, color);
            y += LineHeight;
        }
    }
}
