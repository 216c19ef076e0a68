/*
 * Draws the canvases as 2D shapes and text, in list order, so later commands cover earlier ones.
 * DrawUi turns each command's rectangle into Raylib's top-left coordinates and passes it on by
 * kind. Images are cut to their fill amount by a smaller rectangle, a scissor or a pie, while text
 * is encoded by Utf8 into one shared buffer. The scene's labels use that buffer too, so a text
 * must be drawn before the next one is encoded.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

internal sealed partial class RaylibRenderer
{
    private const int CornerSegments = 8;

    /// <summary>
    /// Grows when a text needs more room and never shrinks; each call to Utf8 overwrites the text
    /// before.
    /// </summary>
    private byte[] _utf8 = new byte[256];

    private void DrawUi(UiDrawList ui)
    {
        // On a 720-pixel screen, a command at Y 10 with height 40 gets a Raylib Y of 670.
        var screenHeight = Raylib.GetRenderHeight();
        foreach (var command in ui.Commands)
        {
            // Dropping empty rectangles here also keeps the corner calculations below from
            // dividing by zero.
            if (command.Color.A <= 0f || command.Width <= 0f || command.Height <= 0f)
                continue;
            // The UI's rectangles start at the bottom-left corner; Raylib's screen starts at the top-left.
            var rect = new Rectangle(command.X, screenHeight - command.Y - command.Height, command.Width, command.Height);
            switch (command.Kind)
            {
                case UiDrawKind.Text:
                    DrawText(command, rect);
                    break;
                case UiDrawKind.Ring:
                    DrawRing(command, rect);
                    break;
                default:
                    DrawImage(command, rect);
                    break;
            }
        }
    }

    private static void DrawImage(in UiDrawCommand command, Rectangle rect)
    {
        var color = command.Color.ToRaylib();
        // Without a fill method FillAmount is ignored and the image is drawn whole.
        var amount = command.Fill == FillMethod.None ? 1f : Math.Clamp(command.FillAmount, 0f, 1f);
        if (amount <= 0f)
            return;
        // A full radial fill goes on to the normal path, where the switch leaves its rectangle
        // whole and the real shape is drawn.
        if (command.Fill == FillMethod.Radial360 && amount < 1f)
        {
            DrawRadial(command, rect, amount, color);
            return;
        }
        // For X 100, width 200 and amount 0.25, horizontal origin 0 covers 100 to 150 and any
        // other origin 250 to 300.
        var clip = command.Fill switch
        {
            FillMethod.Horizontal => command.FillOrigin == 0
                ? rect with { Width = rect.Width * amount }
                : rect with { X = rect.X + rect.Width * (1f - amount), Width = rect.Width * amount },
            // Vertical origin 0 fills from the bottom, which is the larger Raylib y.
            FillMethod.Vertical => command.FillOrigin == 0
                ? rect with { Y = rect.Y + rect.Height * (1f - amount), Height = rect.Height * amount }
                : rect with { Height = rect.Height * amount },
            _ => rect,
        };
        var clipped = clip.Width < rect.Width || clip.Height < rect.Height;
        // A plain rectangle can simply be drawn smaller, which avoids the batch flush that a
        // scissor change costs.
        if (clipped && command.Shape == SpriteShape.Rectangle)
        {
            Raylib.DrawRectangleRec(clip, color);
            return;
        }
        // Other shapes are drawn at full size under a scissor, so that a partial fill cuts their
        // curves instead of squeezing them.
        if (clipped)
            BeginScissor(clip);
        DrawShape(command, rect, color);
        if (clipped)
            Raylib.EndScissorMode();
    }

    private static void DrawShape(in UiDrawCommand command, Rectangle rect, Raylib_cs.Color color)
    {
        switch (command.Shape)
        {
            case SpriteShape.Circle:
                // DrawEllipse takes a whole-number centre, hence the rounding; a rectangle that
                // isn't square gives an ellipse.
                Raylib.DrawEllipse((int)MathF.Round(rect.X + rect.Width / 2f), (int)MathF.Round(rect.Y + rect.Height / 2f), rect.Width / 2f, rect.Height / 2f, color);
                break;
            case SpriteShape.RoundedRectangle when command.CornerRadius > 0f:
                // Raylib wants the radius as a share of half the shorter side: radius 10 in a 200
                // by 40 rectangle gives 0.5, and 20 or more gives fully round ends.
                var roundness = Math.Clamp(command.CornerRadius * 2f / MathF.Min(rect.Width, rect.Height), 0f, 1f);
                Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, color);
                break;
            default:
                Raylib.DrawRectangleRec(rect, color);
                break;
        }
    }

    /// <summary>The outline of the shape, its thickness inside the rectangle; a circle's ring is fully rounded.</summary>
    private static void DrawRing(in UiDrawCommand command, Rectangle rect)
    {
        var roundness = command.Shape == SpriteShape.Circle
            ? 1f
            : Math.Clamp(command.CornerRadius * 2f / MathF.Min(rect.Width, rect.Height), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, CornerSegments, command.LineWidth, command.Color.ToRaylib());
    }

    /// <summary>A pie from twelve o'clock, clockwise for origin 0, cut to the shape's rectangle.</summary>
    private static void DrawRadial(in UiDrawCommand command, Rectangle rect, float amount, Raylib_cs.Color color)
    {
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // An amount of 0.25 sweeps 90 degrees: from -90 to 0 for origin 0, twelve to three
        // o'clock, or from -180 to -90 otherwise, nine to twelve.
        var sweep = 360f * amount;
        // Raylib's angles turn clockwise on screen from the +x axis; twelve o'clock is -90.
        var (start, end) = command.FillOrigin == 0 ? (-90f, -90f + sweep) : (-90f - sweep, -90f);
        // One segment for every 6 degrees, but at least 4, so a quarter pie gets 15.
        var segments = Math.Max(4, (int)(sweep / 6f));
        // A round circle can be drawn as a sector of its own radius, without a scissor; half a
        // pixel of difference between the sides still counts as round.
        if (command.Shape == SpriteShape.Circle && MathF.Abs(rect.Width - rect.Height) < 0.5f)
        {
            Raylib.DrawCircleSector(centre, rect.Width / 2f, start, end, segments, color);
            return;
        }
        BeginScissor(rect);
        // Half the diagonal reaches the corners, and one pixel more keeps the arc's flat segments
        // outside them: a 30 by 40 rectangle gives 26.
        var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2f + 1f;
        Raylib.DrawCircleSector(centre, radius, start, end, segments, color);
        Raylib.EndScissorMode();
    }

    private unsafe void DrawText(in UiDrawCommand command, Rectangle rect)
    {
        if (command.Text.IsEmpty || command.FontSize <= 0)
            return;
        var fontSize = command.FontSize;
        // The font comes in a snapped size, while measuring and drawing use the exact one.
        var font = Fonts.Get(FontCache.Snap(fontSize));
        fixed (byte* text = Utf8(command.Text.Span))
        {
            var size = Raylib.MeasureTextEx(font, (sbyte*)text, fontSize, 0f);
            if (command.ShrinkToFit && size.X > rect.Width && rect.Width > 0f)
            {
                // Text 300 wide at size 30 in a rectangle 200 wide drops to size 20. Only the
                // width is fitted, and the cast rounds down, but never below 1.
                fontSize = Math.Max(1, (int)(fontSize * rect.Width / size.X));
                font = Fonts.Get(FontCache.Snap(fontSize));
                // The alignment below needs the size of the shrunken text, so it is measured
                // again.
                size = Raylib.MeasureTextEx(font, (sbyte*)text, fontSize, 0f);
            }
            // Alignment counts row by row, three to a row, from the top left: 5 is column 2 and
            // row 1, so right and middle.
            var column = (int)command.Alignment % 3;
            var row = (int)command.Alignment / 3;
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - size.X) / 2f,
                _ => rect.X + rect.Width - size.X,
            };
            var y = row switch
            {
                0 => rect.Y,
                1 => rect.Y + (rect.Height - size.Y) / 2f,
                _ => rect.Y + rect.Height - size.Y,
            };
            // Whole pixel positions keep the glyphs from being blurred between pixels.
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(x), MathF.Round(y)), fontSize, 0f, command.Color.ToRaylib());
        }
    }

    /// <summary>The characters as NUL-terminated UTF-8 in a buffer kept between draws, so a text is drawn without a string.</summary>
    private byte[] Utf8(ReadOnlySpan<char> characters)
    {
        // An upper bound that needs no pass over the characters, plus one byte for the NUL.
        var needed = Encoding.UTF8.GetMaxByteCount(characters.Length) + 1;
        if (_utf8.Length < needed)
            _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        var length = Encoding.UTF8.GetBytes(characters, _utf8);
        // The buffer may still hold a longer text, and Raylib reads up to the NUL, so without it
        // the old tail would be drawn.
        _utf8[length] = 0;
        return _utf8;
    }

    /// <summary>
    /// Raylib's scissor takes whole pixels, so the corner is rounded down and the size up.
    /// </summary>
    private static void BeginScissor(Rectangle clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
}
