using System.Globalization;
using System.Text;

namespace Skyhook.Engine.Tests.Recording;

/// <summary>
/// A behaviour that plays as a game would on what it reads: each frame it notes the time step, the pointer, the
/// buttons, keys, wheel, fingers and screen, draws from the random generator when a button goes down, and reports
/// each key press into the recording. Its notes are the run as the game saw it.
/// </summary>
internal sealed class InputReader : Behaviour
{
    public List<string> Notes { get; } = [];

    /// <summary>From this frame on it draws once more per frame: a game whose play changed.</summary>
    public int DriftFrom { get; set; } = int.MaxValue;

    public uint Score { get; private set; }

    protected internal override void Update()
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{Time.FrameCount} dt={Time.UnscaledDeltaTime:R} p={Input.MousePosition.X:R},{Input.MousePosition.Y:R}");
        for (var b = 0; b < 3; b++)
        {
            if (Input.GetMouseButton(b))
                line.Append(CultureInfo.InvariantCulture, $" b{b}");
            if (Input.GetMouseButtonDown(b))
                Score += (uint)Rand.Range(0, 1000);
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (Input.GetKey(key))
                line.Append(CultureInfo.InvariantCulture, $" {key}");
            if (Input.GetKeyDown(key))
                Skyhook.Engine.Recording.Event(Encoding.UTF8.GetBytes($"pressed {key}"));
        }
        if (Input.MouseScrollDelta != default)
            line.Append(CultureInfo.InvariantCulture, $" wheel={Input.MouseScrollDelta.Y:R}");
        for (var i = 0; i < Input.TouchCount; i++)
            line.Append(CultureInfo.InvariantCulture, $" touch{Input.GetTouch(i).FingerId}:{Input.GetTouch(i).Phase}");
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (!Input.IsGamepadConnected(pad))
                continue;
            line.Append(CultureInfo.InvariantCulture, $" pad{pad}");
            foreach (var button in Enum.GetValues<GamepadButton>())
            {
                if (Input.GetGamepadButton(pad, button))
                    line.Append(CultureInfo.InvariantCulture, $":{button}");
                if (Input.GetGamepadButtonDown(pad, button))
                    Score += (uint)Rand.Range(0, 50);
            }
            foreach (var axis in Enum.GetValues<GamepadAxis>())
            {
                if (Input.GetGamepadAxis(pad, axis) != 0f)
                    line.Append(CultureInfo.InvariantCulture, $":{axis}={Input.GetGamepadAxis(pad, axis):R}");
            }
        }
        line.Append(CultureInfo.InvariantCulture, $" screen={Screen.Width}x{Screen.Height}{(Screen.FullScreen ? " full" : "")} focus={Application.IsFocused}");
        if (Time.FrameCount >= DriftFrom)
            Score += (uint)Rand.Range(0, 7);
        Notes.Add(line.ToString());
    }
}
