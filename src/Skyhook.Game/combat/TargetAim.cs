using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Aiming without a mouse. The guns take the nearest live policeman or boss in view and keep him while he lives and
/// stays in view; Tab (Shift+Tab back) or a flick of the right stick takes the next one across the screen; holding the
/// right stick over moves a sight of its own instead. A press or drag of the mouse on the tap zone hands the aim back to
/// the mouse, which aims as it always has; a key or pad press of the tap, Tab or the stick take it again. Made once
/// by the move state and asked once a frame; it allocates nothing.
/// </summary>
public sealed partial class TargetAim
{
    /// <summary>How far an enemy may be and still be taken, in world units.</summary>
    public const float Range = 1500f;

    /// <summary>A stick pushed over for less than this and let go is a flick, not a movement of the sight.</summary>
    public const float FlickSeconds = 0.25f;

    /// <summary>How far a flick must push the stick sideways.</summary>
    public const float FlickReach = 0.7f;

    /// <summary>Below this the right stick is at rest.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>How fast the sight moves with the stick fully over, in screen heights a second.</summary>
    public const float SightSpeed = 0.9f;

    private readonly List<Enemy> _candidates = [];
    private Enemy? _target;
    private Vector2 _sight;
    private bool _mouse = true;
    private bool _sightMoved;
    private int _pointerAims = -1;
    private float _stickOut = -1f;
    private float _flickX;

    /// <summary>The enemy the guns follow; none while the mouse or the sight aims, or no one is in view.</summary>
    public Enemy? Target => _mouse || _sightMoved ? null : _target;

    /// <summary>Whether the mouse aims (rather than the target or the sight).</summary>
    public bool MouseAims => _mouse;

    /// <summary>Whether the right stick has taken the sight off the targets.</summary>
    public bool SightMoved => !_mouse && _sightMoved;

    /// <summary>A new stage: the device in use when it starts decides who aims until another one does.</summary>
    public void Begin()
    {
        _pointerAims = -1;
        Forget();
    }

    /// <summary>A new roof: the sight goes back to the nearest enemy.</summary>
    public void Forget()
    {
        _target = null;
        _sightMoved = false;
        _stickOut = -1f;
    }

    /// <summary>
    /// Where the guns aim this frame, in screen pixels: the tap zone's pointer while the mouse aims, else the
    /// target's body or the sight; null when nothing gives an aim (no press yet, no one in view).
    /// </summary>
    public Vector2? Aim(CustomButton? zone, Camera camera, Vector3 player)
    {
        FollowDevice(zone);
        if (_mouse)
            return zone is { HasPointer: true } ? zone.screenPointMouse : null;

        var step = SwitchAsked(out var push);
        if (push is { } moving)
        {
            var reach = new Vector2(Screen.Width, Screen.Height);
            _sight = Vector2.Clamp(_sight + moving * (SightSpeed * Screen.Height * Time.DeltaTime), Vector2.Zero, reach);
            _sightMoved = true;
            return _sight;
        }
        if (step != 0)
        {
            _sightMoved = false;
            _target = Next(camera, player, step);
        }
        if (_sightMoved)
            return _sight;

        if (_target is null || !InView(_target, camera, player, out _))
            _target = Nearest(camera, player);
        if (_target is null || !InView(_target, camera, player, out var pixels))
            return null;
        _sight = pixels;
        return pixels;
    }

    /// <summary>The mouse takes the aim when it aims on the zone; a key or pad press of the tap, Tab or the right stick take it back.</summary>
    private void FollowDevice(CustomButton? zone)
    {
        var aims = zone?.PointerAims ?? 0;
        if (aims != _pointerAims)
        {
            // The first look of a stage only learns the count (the click that started it aimed already) and goes by the device in use.
            _mouse = _pointerAims < 0 ? EngineInput.LastDevice is InputDevice.Mouse or InputDevice.Touch : aims > _pointerAims || _mouse;
            _pointerAims = aims;
        }
        if (TapInput.KeyOrPadPressed() || EngineInput.GetKeyDown(Key.Tab) || RightStickPushed())
            _mouse = false;
    }

    private static bool RightStickPushed() => RightStick().Length() >= StickDeadZone;
}
