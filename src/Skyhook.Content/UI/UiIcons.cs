using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>
/// The HUD's icon buttons, all in one style: a square rounded button face with a white glyph built from the
/// toolkit's rectangles and circles, drawn at 60% of the face. Add new icons here so they keep the style.
/// </summary>
internal static class UiIcons
{
    public const float Size = 120f;
    private const float Glyph = Size * 0.6f;

    /// <summary>A square icon button pinned at <paramref name="anchor"/>; the caller draws its glyph into the returned button.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var button = UiKit.Button(name, parent, anchor, position, new(Size, Size), null);
        return button;
    }

    /// <summary>Two upright bars.</summary>
    public static void Pause(Button button)
    {
        foreach (var x in new[] { -Glyph * 0.22f, Glyph * 0.22f })
            UiKit.Fill(UiKit.Node("Bar", button.Transform, UiKit.Center, new(x, 0f), new(Glyph * 0.24f, Glyph * 0.8f), UiKit.Center), Color.White, Sprite.Rounded(5f));
    }

    /// <summary>A cog: eight teeth round a ring with a hole in the button's colour.</summary>
    public static void Gear(Button button)
    {
        var t = button.Transform;
        var tooth = Glyph * 0.2f;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Glyph * 0.4f;
            UiKit.Fill(UiKit.Node("Tooth", t, UiKit.Center, at, new(tooth, tooth), UiKit.Center), Color.White, Sprite.Rounded(3f));
        }
        UiKit.Fill(UiKit.Node("Ring", t, UiKit.Center, Vector2.Zero, new(Glyph * 0.8f, Glyph * 0.8f), UiKit.Center), Color.White, Sprite.Circle);
        UiKit.Fill(UiKit.Node("Hole", t, UiKit.Center, Vector2.Zero, new(Glyph * 0.34f, Glyph * 0.34f), UiKit.Center), UiKit.ButtonFace, Sprite.Circle);
    }
}
