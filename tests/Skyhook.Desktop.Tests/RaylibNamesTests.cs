/*
 * Checks the binding names against Raylib-cs in both directions. Each Raylib value is turned into
 * a name, parsed as a binding and mapped back, which must give the same value; the counts
 * afterwards catch engine keys or buttons that have no partner of their own.
 */
using Raylib_cs;
using Skyhook.Engine;
using Sources;
using EngineButton = Skyhook.Engine.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Skyhook.Desktop.Tests;

/// <summary>
/// The binding names the game keeps are Raylib-cs's own: every key, mouse button and gamepad button of Raylib-cs reads
/// as a binding, and the window feeds it to the engine's key or button of that binding.
/// </summary>
public sealed class RaylibNamesTests
{
    [Fact]
    public void Every_raylib_key_name_is_a_binding_the_window_feeds_from_that_key()
    {
        foreach (var raylibKey in Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null))
        {
            Assert.True(InputBinding.TryParse(raylibKey.ToString(), out var binding), $"{raylibKey} does not read as a binding");
            Assert.Equal(BindingKind.Key, binding.Kind);
            Assert.Equal(raylibKey, RaylibInput.ToRaylib(binding.Key));
        }
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToList();
        // Falls short of the engine's key count if two engine keys share one Raylib key or if one
        // maps to Null: with ten keys and one shared pair, only nine distinct values remain.
        Assert.Equal(engineKeys.Count, engineKeys.Select(RaylibInput.ToRaylib).Distinct().Count(k => k != KeyboardKey.Null));
    }

    [Fact]
    public void Every_raylib_mouse_and_gamepad_button_is_a_binding_of_the_same_button()
    {
        foreach (var button in Enum.GetValues<MouseButton>())
        {
            // Left, for example, is parsed as "MouseLeft" and must equal the binding made from its
            // number, 0.
            Assert.True(InputBinding.TryParse("Mouse" + button, out var binding), $"Mouse{button} does not read as a binding");
            Assert.Equal(InputBinding.Mouse((int)button), binding);
        }
        foreach (var button in Enum.GetValues<RaylibButton>().Where(b => b != RaylibButton.Unknown))
        {
            Assert.True(InputBinding.TryParse("Gamepad" + button, out var binding), $"Gamepad{button} does not read as a binding");
            Assert.Equal(BindingKind.Gamepad, binding.Kind);
            Assert.Equal(button, RaylibInput.ToRaylib(binding.PadButton));
        }
        // One is taken off for Unknown, which the loop above skips too.
        Assert.Equal(Enum.GetValues<RaylibButton>().Length - 1, Enum.GetValues<EngineButton>().Length);
        Assert.Equal(Input.MouseButtons, Enum.GetValues<MouseButton>().Length);
    }
}
