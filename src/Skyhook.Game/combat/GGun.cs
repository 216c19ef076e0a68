using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One of the player's two guns. While the player runs it points a little above the aim point and shows its
/// aiming line; it fires on its hand's shot frame. While the hook holds it watches the swing and asks for the
/// hook to let go once the pivot lies behind and less than 35 degrees above the gun.
/// </summary>
public sealed partial class GGun : Behaviour
{
    private const float BulletLifetime = 3f;

    /// <summary>The player's bullets are pooled apart from the enemies': they fly on their own layer.</summary>
    private const string PlayerBulletPool = "Player bullet";
    private const float ReleaseAngle = 145f;
    private const float PivotDeadZone = 2f;

    private CustomSignal? _shootSighal;
    private Quaternion originalrot = Quaternion.Identity;

    /// <summary>The player's hook; until the move state assigns it the gun only fires.</summary>
    public Grapple_Base? grapple;

    private LineRenderer? _lr;

    /// <summary>What the gun aims at; the move state sets it while the player runs and clears it otherwise.</summary>
    public Transform? testTarget;

    public Enemy? enemy;

    /// <summary>The muzzle: the aiming line starts here and bullets leave from here.</summary>
    public Transform? startLine;

    public Transform? pointGilza;
    public string bulletPrefab = "";
    public Hand _hand;
    public Vector3 targetDir;
    public Vector3 newDir;

    /// <summary>The last swing angle measured, degrees.</summary>
    public float testAngle;

    /// <summary>The last height of the gun above the hook's pivot; negative below it.</summary>
    public float testDistY;

    private readonly float _height = 50f;

    public Hand GunHand => _hand;

    /// <summary>How far above its target the gun points, in world units.</summary>
    public float AimLift => _height;

    protected override void Start()
    {
        originalrot = Transform.LocalRotation;
        _lr = SceneObject.GetComponent<LineRenderer>();
        PlayerLayers.Apply();
        _shootSighal = OnShoot;
        Translator.Add<InnerProtocol>(_shootSighal);
    }

    protected override void OnDestroy()
    {
        if (_shootSighal is not null)
            Translator.Remove<InnerProtocol>(_shootSighal);
    }

    protected override void Update()
    {
        if (grapple is null)
            return;
        if (_lr is not null)
            _lr.Enabled = false;

        if (testTarget is { IsAlive: true } target)
        {
            Aim(target);
            return;
        }

        var position = Transform.Position;
        if (grapple.IsHooked && Vector3.Distance(position, grapple.PivotPoint) > PivotDeadZone)
        {
            WatchSwing(position, grapple.PivotPoint);
            return;
        }

        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(Transform.LocalRotation, originalrot, 0.5f));
    }

    /// <summary>Whether a gun at <paramref name="gun"/> hooked to <paramref name="pivot"/> has swung far enough to let go.</summary>
    public static bool PastRelease(Vector3 gun, Vector3 pivot, out float angle)
    {
        angle = Vectors.Angle(Vector3.UnitZ, new Vector3(0f, pivot.Y - gun.Y, pivot.Z - gun.Z));
        return gun.Y - pivot.Y < 0f && angle > ReleaseAngle;
    }

    private void Aim(Transform target)
    {
        var goal = target.Position;
        Transform.LookAt(goal + Vector3.UnitY * _height, Vector3.UnitY);
        if (startLine is null || _lr is null)
            return;
        // The aiming line is only drawn: it leaves the muzzle where the muzzle is drawn.
        var start = startLine.DrawnPosition;
        var length = Vector3.Distance(start, goal);
        _lr.PositionCount = 2;
        _lr.SetPosition(0, start);
        _lr.SetPosition(1, start + Vector3.Transform(Vector3.UnitZ, startLine.DrawnRotation) * length);
        _lr.Enabled = true;
    }

    private void WatchSwing(Vector3 position, Vector3 pivot)
    {
        var release = PastRelease(position, pivot, out testAngle);
        testDistY = position.Y - pivot.Y;
        if (release)
            Translator.Send(MoveProtocol.HitDownPlatform);
    }

    private void OnShoot(object code)
    {
        if (code is not InnerProtocol shot)
            return;
        var fires = (shot == InnerProtocol.OneShootLeft && _hand == Hand.Left)
            || (shot == InnerProtocol.OneShootRight && _hand == Hand.Right);
        if (fires)
            Fire();
    }

    private void Fire()
    {
        var muzzle = startLine ?? Transform;
        var bullet = StagePools.Spawn(Game.Config.bulletPrefab, muzzle.Position, muzzle.Rotation, BulletLifetime, PlayerBulletPool);
        PlayerLayers.SetLayer(bullet, PlayerLayers.PlayerBullet);
        var figures = Game.Profile.Figures;
        figures.CountShot();
        bullet.GetComponent<Bullet>()?.Init(true, Vector3.UnitZ, "", Loadout.ShotDamage(figures.ShotsFired));
        Game.AudioManager.PlaySound(SoundNames.PlayerShot);
    }
}
