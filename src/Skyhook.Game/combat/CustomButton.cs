using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The game screen's full-screen tap zone. A press anywhere sends <see cref="DataProtocol.TapToShoot"/> true and
/// turns the pointer position into aiming angles; a release sends false. Dragging over the zone keeps the
/// angles following the finger.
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
        if (Pressed())
        {
            Aim(Skyhook.Engine.Input.MousePosition);
            Translator.Send(DataProtocol.TapToShoot, true);
        }
        else if (Released())
        {
            Translator.Send(DataProtocol.TapToShoot, false);
        }
    }

    private static bool Pressed() =>
        FirstTouchIs(TouchPhase.Began) || Skyhook.Engine.Input.GetMouseButtonDown(0);

    private static bool Released() =>
        FirstTouchIs(TouchPhase.Ended) || Skyhook.Engine.Input.GetMouseButtonUp(0);

    private static bool FirstTouchIs(TouchPhase phase) =>
        Skyhook.Engine.Input.TouchCount > 0 && Skyhook.Engine.Input.GetTouch(0).Phase == phase;

    private void Aim(Vector2 pixels)
    {
        screenPoint = AnglesAt(pixels);
        screenPointMouse = pixels;
    }

    private void Follow(Vector2 pixels)
    {
        Aim(pixels);
        onTap(screenPoint);
    }
}
