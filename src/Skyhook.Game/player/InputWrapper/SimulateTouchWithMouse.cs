using System.Numerics;
using Skyhook.Engine;

namespace Sources.Utils.InputWrapper;

/// <summary>
/// One touch made from the mouse on machines without touch support: began on the press, stationary or moved
/// while held, ended on the release. Refreshed at most once per game-time value, so it freezes with time.
/// </summary>
public sealed class SimulateTouchWithMouse
{
    private const float StillSquared = 0.01f;

    private static SimulateTouchWithMouse? instance;

    private float lastUpdateTime = -1f;
    private Vector2 prevMousePos;
    private Touch? fakeTouch;

    static SimulateTouchWithMouse() => StaticReset.Register(() => instance = null);

    public static SimulateTouchWithMouse Instance => instance ??= new SimulateTouchWithMouse();

    /// <summary>The simulated touch of this frame, or none when the button is neither held nor just released.</summary>
    public Touch? FakeTouch
    {
        get
        {
            Refresh();
            return fakeTouch;
        }
    }

    private void Refresh()
    {
        if (Time.GameTime == lastUpdateTime)
            return;
        lastUpdateTime = Time.GameTime;
        var m = EngineInput.MousePosition;
        var delta = m - prevMousePos;
        prevMousePos = m;

        TouchPhase? phase = null;
        if (EngineInput.GetMouseButtonDown(0))
            phase = TouchPhase.Began;
        else if (EngineInput.GetMouseButton(0))
            phase = delta.LengthSquared() < StillSquared ? TouchPhase.Stationary : TouchPhase.Moved;
        else if (EngineInput.GetMouseButtonUp(0))
            phase = TouchPhase.Ended;

        fakeTouch = phase is { } p ? new Touch(0, m, delta, p) : null;
    }
}
