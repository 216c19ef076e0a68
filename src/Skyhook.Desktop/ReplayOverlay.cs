/*
 * Paints a replay's status line, the key help and, at the end, the verdict over the window. Draw
 * reads everything afresh from the WindowReplayer on each call and keeps no replay state. It must
 * run after the frame itself is drawn, or the frame would cover it.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Skyhook.Desktop;

/// <summary>What the window shows over a replay: the frame, the speed and whether it is paused, the keys, and at the end whether it matched.</summary>
internal sealed class ReplayOverlay(FontCache fonts)
{
    private const int FontSize = 18;
    /// <summary>
    /// This is only the text shown; no keys are read here, so it has to be kept in step with the
    /// code that handles them.
    /// </summary>
    private const string Keys = "Space: pause   Left/Right: a frame back/on   +/-: speed   Esc: close";

    public void Draw(WindowReplayer replay)
    {
        var playback = replay.Playback;
        var total = playback.File.FrameCount;
        // While seeking, the target is shown with the frames played so far, in place of speed and
        // pause. The invariant culture keeps the numbers independent of the current locale.
        var status = replay.Seeking
            ? string.Create(CultureInfo.InvariantCulture, $"Replay: going to frame {replay.SeekTarget} ({playback.FramesPlayed} of {total})")
            : string.Create(CultureInfo.InvariantCulture, $"Replay: frame {playback.FramesPlayed} of {total}   {replay.Speed}{(replay.Paused ? "   paused" : "")}");
        Line(status, top: true);
        Line(Keys, top: false);
        if (playback.IsDone)
        {
            // Read only once playback is done, when having no divergence means that the replay
            // matched.
            var verdict = playback.Divergence is { } divergence
                ? $"Diverges from the recording at frame {divergence.Frame}: {divergence.What}"
                : "Replay ended: it matches the recording";
            Centered(verdict);
        }
    }

    /// <summary>The status centred at the top, between the HUD's corners; the keys at the bottom left, beside the health bar.</summary>
    private void Line(string text, bool top)
    {
        const float margin = 10f;
        var font = fonts.Get(FontSize);
        var size = Raylib.MeasureTextEx(font, text, FontSize, 0f);
        // In a window 1280 wide, a status 400 wide starts at X 440.
        var at = top ? new Vector2((Raylib.GetRenderWidth() - size.X) / 2f, margin) : new Vector2(margin, Raylib.GetRenderHeight() - margin - size.Y);
        // The box goes first so the text lies on it; it reaches 6 pixels past the text at the
        // sides and 4 above and below.
        Raylib.DrawRectangle((int)at.X - 6, (int)at.Y - 4, (int)size.X + 12, (int)size.Y + 8, new Raylib_cs.Color(0, 0, 0, 170));
        Raylib.DrawTextEx(font, text, at, FontSize, 0f, Raylib_cs.Color.White);
    }

    private void Centered(string text)
    {
        var font = fonts.Get(FontSize + 6);
        var size = Raylib.MeasureTextEx(font, text, FontSize + 6, 0f);
        var at = new Vector2((Raylib.GetRenderWidth() - size.X) / 2f, (Raylib.GetRenderHeight() - size.Y) / 2f);
        // The padding is 24 pixels at each side and 14 above and below, so width and height grow
        // by twice that.
        Raylib.DrawRectangleRounded(new Rectangle(at.X - 24f, at.Y - 14f, size.X + 48f, size.Y + 28f), 0.4f, 8, new Raylib_cs.Color(20, 24, 32, 220));
        Raylib.DrawTextEx(font, text, at, FontSize + 6, 0f, Raylib_cs.Color.White);
    }
}
