using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game screen's full-screen tap zone. A press of the tap sends <see cref="DataProtocol.TapToShoot"/> true (a
/// finger or a mouse button on the zone also turns the pointer position into aiming angles; a key or a gamepad button
/// presses wherever the pointer is); letting go of everything that taps sends false. Dragging over the zone keeps the
/// angles following the finger. A press that lands on another UI element drawn over the zone (the pause button,
/// a window) belongs to that element and is ignored here.
/// </summary>
public sealed class CustomButton : Behaviour, IBeginDragHandler, IDragHandler
{
    private const float YawRange = 20f;
    private const float PitchDown = 25f;
    private const float PitchUp = 50f;

    /// <summary>Raised with <see cref="screenPoint"/> when a drag starts and whenever it moves.</summary>
    public event Action<Vector2> onTap = static _ => { };

    public Vector2 angles;

    /// <summary>The last pointer position, in screen pixels.</summary>
    public Vector2 screenPointMouse;

    /// <summary>The last aiming angles in degrees: x is yaw in [-20, 20], y is pitch in [-50, 25] (up is negative).</summary>
    public Vector2 screenPoint;

    public Vector2 screenSize;

    /// <summary>Whether a press or a drag has set <see cref="screenPointMouse"/> yet.</summary>
    public bool HasPointer { get; private set; }

    /// <summary>How many presses and drag moves have aimed so far: a change means the pointer is aiming.</summary>
    public int PointerAims { get; private set; }

    public static float ReRange(float value, float oldMin, float oldMax, float newMin, float newMax) =>
        (value - oldMin) * MathF.Abs(newMax - newMin) / MathF.Abs(oldMax - oldMin) + newMin;

    /// <summary>The aiming angles for a pointer at <paramref name="pixels"/> on the current screen.</summary>
    public static Vector2 AnglesAt(Vector2 pixels) => new(
        ReRange(pixels.X, 0f, Screen.Width, -YawRange, YawRange),
        -ReRange(pixels.Y, 0f, Screen.Height, -PitchDown, PitchUp));

    public void OnBeginDrag(PointerEventData eventData) => Follow(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    protected override void Update()
    {
        if ((FirstTouchIs(TouchPhase.Began) && IsOnZone(EngineInput.MousePosition)) || TapInput.MousePressedOn(this))
        {
            Aim(EngineInput.MousePosition);
            Translator.Send(DataProtocol.TapToShoot, true);
        }
        else if (TapInput.KeyOrPadPressed())
        {
            Translator.Send(DataProtocol.TapToShoot, true);
        }
        else if (FirstTouchIs(TouchPhase.Ended) || InputActions.Released(InputAction.Tap))
        {
            Translator.Send(DataProtocol.TapToShoot, false);
        }
    }

    /// <summary>
    /// Whether a press at <paramref name="pixels"/> is the zone's own: the topmost UI element there is the zone (or
    /// part of it), or there is no UI element there at all.
    /// </summary>
    public bool IsOnZone(Vector2 pixels)
    {
        if (UiInputSystem.ElementAt(pixels) is not { } element)
            return true;
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            if (node == Transform)
                return true;
        }
        return false;
    }

    private static bool FirstTouchIs(TouchPhase phase) =>
        EngineInput.TouchCount > 0 && EngineInput.GetTouch(0).Phase == phase;

    private void Aim(Vector2 pixels)
    {
        screenPoint = AnglesAt(pixels);
        screenPointMouse = pixels;
        HasPointer = true;
        PointerAims++;
    }

    private void Follow(Vector2 pixels)
    {
        Aim(pixels);
        onTap(screenPoint);
    }
}
