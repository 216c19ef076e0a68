using System.Numerics;

namespace Skyhook.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Moves the pointer (pixels, origin bottom-left) from the next frame on.</summary>
    public void MovePointer(float x, float y) => _pointer = new Vector2(x, y);

    /// <summary>Puts the finger down at a point from the next frame on.</summary>
    public void Press(float x, float y)
    {
        MovePointer(x, y);
        _pointerHeld = true;
    }

    public void Release() => _pointerHeld = false;

    /// <summary>Holds the secondary mouse button from the next frame on, where the pointer is.</summary>
    public void HoldSecondary() => _secondaryHeld = true;

    public void ReleaseSecondary() => _secondaryHeld = false;

    /// <summary>Presses, holds for some frames, releases and runs one more frame.</summary>
    public void Tap(float x, float y, int holdFrames = 2)
    {
        Press(x, y);
        RunFrames(holdFrames);
        Release();
        Frame();
    }

    /// <summary>
    /// An instant click at a point, as a window sees a press and release that both come between two frames: the
    /// next frame sees the button down, the one after sees it up. Runs both frames.
    /// </summary>
    public void Click(float x, float y)
    {
        MovePointer(x, y);
        _pointerTapped = true;
        Frame();
        Frame();
    }

    /// <summary>Presses at one point and drags to another over some frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from.X, from.Y);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            MovePointer(p.X, p.Y);
            Frame();
        }
        Release();
        Frame();
    }

    public void HoldKey(Key key) => _heldKeys.Add(key);

    public void ReleaseKey(Key key) => _heldKeys.Remove(key);

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void PressKey(Key key)
    {
        HoldKey(key);
        Frame();
        ReleaseKey(key);
        Frame();
    }

    /// <summary>Plugs a pad into the slot from the next frame on.</summary>
    public void ConnectGamepad(int pad = 0, string name = "Scripted pad") => _pads[pad].Connect(name);

    /// <summary>Unplugs the pad in the slot from the next frame on; what it held is let go.</summary>
    public void DisconnectGamepad(int pad = 0) => _pads[pad].Disconnect();

    public void HoldPadButton(GamepadButton button, int pad = 0) => _pads[pad].Buttons.Add(button);

    public void ReleasePadButton(GamepadButton button, int pad = 0) => _pads[pad].Buttons.Remove(button);

    /// <summary>Presses a pad button for one frame and releases it on the next.</summary>
    public void PressPadButton(GamepadButton button, int pad = 0)
    {
        HoldPadButton(button, pad);
        Frame();
        ReleasePadButton(button, pad);
        Frame();
    }

    /// <summary>Holds a stick or trigger where it is put (sticks -1..1 with y up, triggers 0..1) from the next frame on.</summary>
    public void SetPadAxis(GamepadAxis axis, float value, int pad = 0) => _pads[pad].Axes[(int)axis] = value;

    public void SetFocus(bool focused) => FrameLoop.DeliverFocus(focused);

    public void SetPaused(bool paused) => FrameLoop.DeliverPause(paused);

    /// <summary>Delivers the quit, as a window closing would after its last frame.</summary>
    public void Quit() => FrameLoop.DeliverQuit();
}
