using System.Numerics;
using Raylib_cs;

namespace Skyhook.Desktop;

/// <summary>
/// Shown over the last image while the window is unfocused and the game does not run in the background, so a
/// frozen picture reads as a pause rather than a hang.
/// </summary>
internal sealed class InactiveBanner(FontCache fonts)
{
    private const string MessageKey = "ui_inactive";
    private const int FontSize = 28;

    public void Draw()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(0, 0, 0, 110));
        var message = Sources.Game.Localization.Translate(MessageKey);
        var font = fonts.Get(FontSize);
        var size = Raylib.MeasureTextEx(font, message, FontSize, 0f);
        var at = new Vector2((width - size.X) / 2f, (height - size.Y) / 2f);
        Raylib.DrawRectangleRounded(new Rectangle(at.X - 24f, at.Y - 14f, size.X + 48f, size.Y + 28f), 0.4f, 8, new Raylib_cs.Color(20, 24, 32, 220));
        Raylib.DrawTextEx(font, message, at, FontSize, 0f, Raylib_cs.Color.White);
    }
}
