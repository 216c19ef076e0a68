using System.Numerics;
using Raylib_cs;
using Skyhook.Engine;
using Sources;
using EngineButton = Skyhook.Engine.GamepadButton;
using GamepadAxis = Skyhook.Engine.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Skyhook.Desktop;

/// <summary>
/// Fills the engine's input from Raylib once per frame: pointer (converted to a bottom-left origin), the mouse
/// buttons (a click too quick for Raylib to see held counts as a tap), the wheel, every key and the gamepads, which
/// Raylib finds when they are plugged in or out. What is bound to a window key never reaches the game. Keys map by
/// their kept binding names, which are Raylib-cs's own.
/// </summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Map = BuildMap();
    private static readonly EngineButton[] PadButtons = Enum.GetValues<EngineButton>();
    private static readonly GamepadAxis[] Sticks = [GamepadAxis.LeftX, GamepadAxis.LeftY, GamepadAxis.RightX, GamepadAxis.RightY];

    public static void Feed(bool suppressEnter, KeyTaps taps, MouseTaps clicks, WindowActions window)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouchSupported(false);
        var pointer = Raylib.GetMousePosition();
        InputFeed.SetMousePosition(new Vector2(pointer.X, Raylib.GetRenderHeight() - pointer.Y));
        for (var button = 0; button < Input.MouseButtons; button++)
            FeedButton(button, clicks, window);
        InputFeed.SetScroll(Raylib.GetMouseWheelMoveV());
        foreach (var (key, raylibKey) in Map)
        {
            var down = taps.IsDownOrTapped(raylibKey);
            var held = down && !window.Withholds(InputBinding.Of(key)) && !(suppressEnter && key == Key.Enter);
            InputFeed.SetKey(key, held);
        }
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
            FeedGamepad(pad, window);
    }

    /// <summary>
    /// Also finds the window layer's own keys, since only Feed filters them; a key outside the
    /// table gives Null.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, raylibKey) in Map)
        {
            if (k == key)
                return raylibKey;
        }
        return KeyboardKey.Null;
    }

    public static RaylibButton ToRaylib(EngineButton button) => (RaylibButton)((int)button + 1);

    /// <summary>A button held, or pressed and released since the last frame, which then counts as one tap.</summary>
    private static void FeedButton(int button, MouseTaps clicks, WindowActions window)
    {
        if (window.Withholds(InputBinding.Mouse(button)))
        {
            InputFeed.SetMouseButton(button, false);
            return;
        }
        var raylibButton = (MouseButton)button;
        InputFeed.SetMouseButton(button, Raylib.IsMouseButtonDown(raylibButton));
        if (clicks.Tapped(raylibButton))
            InputFeed.TapMouseButton(button);
    }

    /// <summary>
    /// A pad's buttons and axes. Raylib's stick y grows downwards and its triggers rest at -1; the engine's stick y
    /// grows upwards and its triggers rest at 0. The name is asked only when a pad is found.
    /// </summary>
    private static void FeedGamepad(int pad, WindowActions window)
    {
        var available = Raylib.IsGamepadAvailable(pad);
        if (available != Input.IsGamepadConnected(pad))
            InputFeed.SetGamepad(pad, available, available ? Raylib.GetGamepadName_(pad) : "");
        if (!available)
            return;
        foreach (var button in PadButtons)
        {
            var held = Raylib.IsGamepadButtonDown(pad, ToRaylib(button)) && !window.Withholds(InputBinding.Of(button));
            InputFeed.SetGamepadButton(pad, button, held);
        }
        foreach (var axis in Sticks)
        {
            var value = Raylib.GetGamepadAxisMovement(pad, (Raylib_cs.GamepadAxis)(int)axis);
            InputFeed.SetGamepadAxis(pad, axis, axis is GamepadAxis.LeftY or GamepadAxis.RightY ? -value : value);
        }
        foreach (var trigger in (ReadOnlySpan<GamepadAxis>)[GamepadAxis.LeftTrigger, GamepadAxis.RightTrigger])
            InputFeed.SetGamepadAxis(pad, trigger, (Raylib.GetGamepadAxisMovement(pad, (Raylib_cs.GamepadAxis)(int)trigger) + 1f) / 2f);
    }

    /// <summary>Every key the engine knows, to the Raylib key of the same binding name.</summary>
    private static (Key, KeyboardKey)[] BuildMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
                map.Add((key, Enum.Parse<KeyboardKey>(BindingNames.KeyName(key))));
        }
        return [.. map];
    }
}
