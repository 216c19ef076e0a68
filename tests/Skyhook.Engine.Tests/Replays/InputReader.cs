using System.Globalization;
using System.Text;
using EngineInput = Skyhook.Engine.Input;

namespace Skyhook.Engine.Tests.Replays;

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
        line.Append(CultureInfo.InvariantCulture, $"{Time.FrameCount} dt={Time.UnscaledDeltaTime:R} p={EngineInput.MousePosition.X:R},{EngineInput.MousePosition.Y:R}");
        for (var b = 0; b < 3; b++)
        {
            if (EngineInput.GetMouseButton(b))
                line.Append(CultureInfo.InvariantCulture, $" b{b}");
            if (EngineInput.GetMouseButtonDown(b))
                Score += (uint)Rand.Range(0, 1000);
        }
        foreach (var key in Enum.GetValues<Key>())
        {
            if (EngineInput.GetKey(key))
                line.Append(CultureInfo.InvariantCulture, $" {key}");
            if (EngineInput.GetKeyDown(key))
                Recording.Event(Encoding.UTF8.GetBytes($"pressed {key}"));
        }
        if (EngineInput.MouseScrollDelta != default)
            line.Append(CultureInfo.InvariantCulture, $" wheel={EngineInput.MouseScrollDelta.Y:R}");
        for (var i = 0; i < EngineInput.TouchCount; i++)
            line.Append(CultureInfo.InvariantCulture, $" touch{EngineInput.GetTouch(i).FingerId}:{EngineInput.GetTouch(i).Phase}");
        for (var pad = 0; pad < EngineInput.GamepadSlots; pad++)
        {
            if (!EngineInput.IsGamepadConnected(pad))
                continue;
            line.Append(CultureInfo.InvariantCulture, $" pad{pad}");
            foreach (var button in Enum.GetValues<GamepadButton>())
            {
                if (EngineInput.GetGamepadButton(pad, button))
                    line.Append(CultureInfo.InvariantCulture, $":{button}");
                if (EngineInput.GetGamepadButtonDown(pad, button))
                    Score += (uint)Rand.Range(0, 50);
            }
            foreach (var axis in Enum.GetValues<GamepadAxis>())
            {
                if (EngineInput.GetGamepadAxis(pad, axis) != 0f)
                    line.Append(CultureInfo.InvariantCulture, $":{axis}={EngineInput.GetGamepadAxis(pad, axis):R}");
            }
        }
        line.Append(CultureInfo.InvariantCulture, $" screen={Screen.Width}x{Screen.Height}{(Screen.FullScreen ? " full" : "")} focus={Application.IsFocused}");
        if (Time.FrameCount >= DriftFrom)
            Score += (uint)Rand.Range(0, 7);
        Notes.Add(line.ToString());
    }
}
