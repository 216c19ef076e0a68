using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Fills the engine's input from Raylib once per frame: pointer (converted to a bottom-left origin), three
/// buttons (a click too quick for Raylib to see held counts as a tap), the wheel, every key the game knows and the
/// gamepad. The window layer's own keys never reach the game.
/// </summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();

    /// <summary>Keys the window layer keeps for itself.</summary>
    private static readonly HashSet<Key> WindowKeys = [Key.F11, Key.F12, Key.Backquote];

    public static void Feed(bool suppressEnter, KeyTaps taps, MouseTaps clicks)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouchSupported(false);
        var pointer = Raylib.GetMousePosition();
        InputFeed.SetMousePosition(new Vector2(pointer.X, Raylib.GetRenderHeight() - pointer.Y));
        FeedButton(0, MouseButton.Left, clicks);
        FeedButton(1, MouseButton.Right, clicks);
        FeedButton(2, MouseButton.Middle, clicks);
        InputFeed.SetScroll(Raylib.GetMouseWheelMoveV());
        foreach (var (key, raylibKey) in Map)
        {
            var down = taps.IsDownOrTapped(raylibKey);
            var held = down && !WindowKeys.Contains(key) && !(suppressEnter && key == Key.Enter);
            InputFeed.SetKey(key, held);
        }
        RaylibGamepad.Feed();
    }

    /// <summary>A button held, or pressed and released since the last frame, which then counts as one tap.</summary>
    private static void FeedButton(int button, MouseButton raylibButton, MouseTaps clicks)
    {
        InputFeed.SetMouseButton(button, Raylib.IsMouseButtonDown(raylibButton));
        if (clicks.Tapped(raylibButton))
            InputFeed.TapMouseButton(button);
    }

    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, raylibKey) in Map)
        {
            if (k == key)
                return raylibKey;
        }
        return KeyboardKey.Null;
    }

    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape),
            (Key.Space, KeyboardKey.Space),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backquote, KeyboardKey.Grave),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
        };
        for (var i = 0; i < 26; i++)
            map.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++)
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++)
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
