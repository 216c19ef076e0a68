using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The playground's controller: keys 1 and 2 pick the free-aim hook, Q and E turn, F picks up the nearest throwable (or drops
/// the one held), and a swipe throws the held one. While something is held the timing meter sweeps; stopping it
/// sets how hard the next throw goes, from half strength at an end to one and a half at the centre. The target
/// volume counts what flies into it. Nothing here reads or writes the saved progress.
/// </summary>
public sealed class Playground : Behaviour
{
    /// <summary>How far from the player a throwable can be picked up.</summary>
    public float PickupReach = 4f;

    /// <summary>Turning speed of Q and E, degrees per second.</summary>
    public float TurnSpeed = 120f;

    /// <summary>World force per unit of the swipe's force, before the meter's share.</summary>
    public Vector3 ThrowScale = new(0.02f, 0.025f, 35f);

    public FreeAimGrapple?[] _grapples = [];
    public ThrowingSwipe? _swipe;
    public TriggerObject? _target;

    /// <summary>The player's body: throws go along its axes and pick-ups are measured from it.</summary>
    public Transform? _player;

    private HorizontalSelectorWidget? _meter;
    private UiRect? _meterArea;
    private Text? _hookLabel;
    private Text? _targetLabel;

    private ThrowableObject? _held;
    private float _meterValue = MeterDefault;

    private const float MeterDefault = 0.5f;
    private const float MinThrowShare = 0.5f;

    public static Playground? Current { get; private set; }

    /// <summary>Index of the hook in use: 0 for the springy origin hook, 1 for the two-rope one.</summary>
    public int ActiveGrapple { get; private set; }

    public ThrowableObject? Held => _held;

    /// <summary>How hard the next throw goes, 0.5 to 1.5: set by the timing meter.</summary>
    public float ThrowShare => MinThrowShare + _meterValue;

    /// <summary>How many throwables have flown into the target volume.</summary>
    public int TargetHits { get; private set; }

    public event Action<int> OnTargetHit = static delegate { };

    public void SelectGrapple(int index)
    {
        if (index < 0 || index >= _grapples.Length)
            return;
        for (var i = 0; i < _grapples.Length; i++)
        {
            if (_grapples[i] is { } grapple)
                grapple.Enabled = i == index && _held is null;
        }
        ActiveGrapple = index;
        if (_hookLabel is not null)
            _hookLabel.Value = Game.Localization.Translate(index == 0 ? "ui_playground_hook_origin" : "ui_playground_hook_custom");
    }

    /// <summary>Holds the nearest free throwable within reach, or lets go of the one held.</summary>
    public void ToggleHold()
    {
        if (_held is not null)
        {
            Release(Vector3.Zero);
            return;
        }
        var nearest = Nearest();
        if (nearest is null)
            return;
        _held = nearest;
        nearest.EnableKinematic(true);
        nearest.AttachToDefaultParent();
        SetGrapplesEnabled(false);
        if (_meter is not null)
        {
            _meter.SceneObject.SetActive(true);
            _meter.ActivateSelector(true);
        }
    }

    static Playground() => StaticReset.Register(static () => Current = null);

    protected override void Awake() => Current = this;

    protected override void Start()
    {
        // The HUD comes first: the origin hook finds its speed readout by name when it starts.
        var hud = Game.UI.Show<ScreenPlayground>();
        _meter = hud.Meter;
        _meterArea = hud.Meter.GetComponent<UiRect>();
        _hookLabel = hud.HookLabel;
        _targetLabel = hud.TargetLabel;
        // The pause window is the playground's exit window: the UI module must know it before the first Escape.
        Game.UI.Get<WindowPlaygroundPause>();
        if (_swipe is not null)
            _swipe.OnSwipeEvent += OnSwipe;
        if (_meter is not null)
        {
            _meter.OnSelectEvent += OnMeter;
            _meter.SceneObject.SetActive(false);
        }
        if (_target is not null)
            _target.OnEnterEvent += OnTargetEntered;
        SelectGrapple(0);
        ShowTargetHits();
    }

    protected override void Update()
    {
        if (Time.TimeScale == 0f)
            return;
        if (Skyhook.Engine.Input.GetKeyDown(Key.Digit1))
            SelectGrapple(0);
        else if (Skyhook.Engine.Input.GetKeyDown(Key.Digit2))
            SelectGrapple(1);
        if (Skyhook.Engine.Input.GetKeyDown(Key.F))
            ToggleHold();
        Turn();
    }

    /// <summary>Q and E turn the player about the vertical axis; the camera rides along.</summary>
    private void Turn()
    {
        var turn = (Skyhook.Engine.Input.GetKey(Key.E) ? 1f : 0f) - (Skyhook.Engine.Input.GetKey(Key.Q) ? 1f : 0f);
        if (turn == 0f || _player is null)
            return;
        _player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * TurnSpeed * Time.DeltaTime * Rotations.Deg2Rad) * _player.Rotation;
    }

    protected override void OnDestroy()
    {
        if (Current == this)
            Current = null;
    }

    private void OnSwipe(Vector3 force)
    {
        if (_held is null || Time.TimeScale == 0f)
            return;
        // The click that stops the meter is a swipe too; it sets the strength and throws nothing.
        if (_meterArea is not null && _swipe is not null && _meterArea.Contains(_swipe.StartPosition))
            return;
        var scaled = force * ThrowScale * ThrowShare;
        var axes = _player ?? Transform;
        var world = axes.Right * scaled.X + axes.Up * scaled.Y + axes.Forward * scaled.Z;
        Release(world);
    }

    private void Release(Vector3 impulse)
    {
        var thrown = _held!;
        _held = null;
        thrown.UnAttachToExternalParent();
        thrown.AddForce(impulse);
        _meterValue = MeterDefault;
        if (_meter is not null)
        {
            _meter.ActivateSelector(false);
            _meter.SceneObject.SetActive(false);
        }
        SetGrapplesEnabled(true);
    }

    private void OnMeter(float value) => _meterValue = value;

    private void OnTargetEntered(TriggerObject target, Collider other)
    {
        if (other.SceneObject.GetComponentInParent<ThrowableObject>() is null)
            return;
        TargetHits++;
        ShowTargetHits();
        OnTargetHit(TargetHits);
    }

    private void ShowTargetHits()
    {
        if (_targetLabel is not null)
            _targetLabel.Value = Game.Localization.Translate("ui_playground_target", TargetHits);
    }

    /// <summary>Switches the hook in use on or off; a hook switched off lets go.</summary>
    private void SetGrapplesEnabled(bool enabled)
    {
        for (var i = 0; i < _grapples.Length; i++)
        {
            if (_grapples[i] is { } grapple)
                grapple.Enabled = enabled && i == ActiveGrapple;
        }
    }

    private ThrowableObject? Nearest()
    {
        if (Game.References is not { } references || !references.GetAll<ThrowableObject>(out var all))
            return null;
        ThrowableObject? best = null;
        var bestDistance = PickupReach;
        foreach (var throwable in all)
        {
            var distance = Vector3.Distance(throwable.Transform.Position, (_player ?? Transform).Position);
            if (distance <= bestDistance)
            {
                best = throwable;
                bestDistance = distance;
            }
        }
        return best;
    }
}
