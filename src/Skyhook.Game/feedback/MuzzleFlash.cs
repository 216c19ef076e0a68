using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Shows a gun's muzzle flash for a moment on each of its shots: the shot frames of the shooting animation send
/// the hand's shot message, as they do to the gun itself. Each flash turns to a new angle so a burst flickers.
/// </summary>
public sealed class MuzzleFlash : Behaviour
{
    public const float ShowSeconds = 0.06f;

    public GGun? Gun;

    /// <summary>The flash, hidden between shots.</summary>
    public SceneObject? Flash;

    private CustomSignal? _onShot;
    private float _left;
    private float _roll;

    /// <summary>Whether the flash shows now.</summary>
    public bool Showing => _left > 0f;

    protected override void Start()
    {
        Flash?.SetActive(false);
        _onShot = OnShot;
        Translator.Add<InnerProtocol>(_onShot);
    }

    protected override void OnDestroy()
    {
        if (_onShot is not null)
            Translator.Remove<InnerProtocol>(_onShot);
    }

    protected override void Update()
    {
        if (_left <= 0f)
            return;
        _left -= Time.DeltaTime;
        if (_left <= 0f)
            Flash?.SetActive(false);
    }

    private void OnShot(object code)
    {
        if (Gun is null || Flash is not { IsAlive: true } flash || code is not InnerProtocol shot)
            return;
        var mine = shot == (Gun.GunHand == GGun.Hand.Left ? InnerProtocol.OneShootLeft : InnerProtocol.OneShootRight);
        if (!mine)
            return;
        _roll = (_roll + 67f) % 360f;
        flash.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _roll * Rotations.Deg2Rad);
        flash.SetActive(true);
        _left = ShowSeconds;
    }
}
