using Skyhook.Engine;

namespace Sources;

/// <summary>Waiting for the press that becomes a binding.</summary>
public sealed partial class BindingsPage
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private int _waitFrame;

    /// <summary>The action and slot waiting for a press; none while the page only shows.</summary>
    public (InputAction Action, int Slot)? Waiting { get; private set; }

    /// <summary>
    /// Waits for the press for the action's binding at <paramref name="slot"/> (its count adds one). While it waits no
    /// key does its usual work (F1, Escape, the window keys) and the window's buttons take no clicks, so the press
    /// goes to the binding alone.
    /// </summary>
    public void Choose(InputAction action, int slot)
    {
        Waiting = (action, slot);
        _waitFrame = Time.FrameCount;
        InputActions.Capturing = true;
        SetClickable(false);
        ShowBindings();
        Say("bindings_press", ActionName(action));
    }

    /// <summary>Takes the first key, mouse button or gamepad button that went down after the wait began.</summary>
    private void Listen()
    {
        if (Time.FrameCount <= _waitFrame || Waiting is not { } waiting)
            return;
        if (Input.GetKeyDown(Key.Escape))
        {
            EndWait();
            Say("bindings_unchanged");
            return;
        }
        if (Input.GetKeyDown(Key.Backspace))
        {
            EndWait();
            if (waiting.Slot < InputActions.Get(waiting.Action).Count)
                Tell(InputActions.Unbind(waiting.Action, waiting.Slot));
            else
                Say("bindings_unchanged");
            return;
        }
        if (Pressed() is { } binding)
        {
            EndWait();
            Tell(InputActions.Bind(waiting.Action, waiting.Slot, binding));
        }
    }

    private static InputBinding? Pressed()
    {
        foreach (var key in AllKeys)
        {
            if (key != Key.None && Input.GetKeyDown(key))
                return InputBinding.Of(key);
        }
        for (var button = 0; button < Input.MouseButtons; button++)
        {
            if (Input.GetMouseButtonDown(button))
                return InputBinding.Mouse(button);
        }
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            foreach (var button in PadButtons)
            {
                if (Input.GetGamepadButtonDown(pad, button))
                    return InputBinding.Of(button);
            }
        }
        return null;
    }

    /// <summary>Says what a change did, naming the actions and bindings.</summary>
    private void Tell(BindResult result)
    {
        var action = ActionName(result.Action);
        var binding = BindingText.Full(result.Binding);
        switch (result.Outcome)
        {
            case BindOutcome.Bound:
                Say("bindings_bound", action, binding);
                break;
            case BindOutcome.Swapped:
                Say("bindings_swapped", action, binding, ActionName(result.Other!.Value), BindingText.Full(result.GivenBack!.Value));
                break;
            case BindOutcome.Moved:
                Say("bindings_moved", action, binding, ActionName(result.Other!.Value));
                break;
            case BindOutcome.Removed:
                Say("bindings_removed", action, binding);
                break;
            case BindOutcome.Modifier:
                Say("bindings_modifier");
                break;
            case BindOutcome.BackKey:
                Say("bindings_backkey");
                break;
            case BindOutcome.LastTap:
                Say("bindings_last_tap", ActionName(InputAction.Tap));
                break;
            case BindOutcome.Full:
                Say("bindings_full", action, InputActions.MaxBindings);
                break;
            default:
                Say("bindings_unchanged");
                break;
        }
        ShowBindings();
    }

    private void EndWait()
    {
        if (Waiting is null)
            return;
        Waiting = null;
        InputActions.Capturing = false;
        SetClickable(true);
        ShowBindings();
    }

    /// <summary>
    /// The window's buttons while the page waits: a press taken as a binding must not click the button under the
    /// pointer when it comes up.
    /// </summary>
    private void SetClickable(bool clickable)
    {
        if (GetComponentInParent<CanvasGroup>() is { } group)
            group.Interactable = clickable;
    }
}
