/*
 * Covers the chain from a tap to a gun: how a press becomes yaw and pitch, when a swinging gun
 * lets go of its pivot, and which gun answers a shot message. Messages pass through the static
 * Translator, so the tests either listen there or send to it and then inspect the scene.
 */
using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Combat;

public sealed class TapZoneAndGunTests
{
    /// <summary>
    /// The cases fit yaw = 40 * x / 1080 - 20 and pitch = 25 - 75 * y / 1920. The middle of the
    /// screen gives 0 and 25 - 37.5 = -12.5, so it is not level.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 0f, -12.5f)]
    [InlineData(1080f, 1920f, 20f, -50f)]
    [InlineData(0f, 0f, -20f, 25f)]
    public void A_press_on_a_tall_screen_gives_yaw_and_pitch_from_its_position(float x, float y, float yaw, float pitch)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 1920);
        var zone = new SceneObject("TapZone").AddComponent<CustomButton>();
        var taps = new List<bool>();
        Translator.Add<DataProtocol>((code, data) =>
        {
            if (code is DataProtocol.TapToShoot)
                taps.Add((bool)data);
        });

        host.Press(x, y);
        host.RunFrames(2);
        host.Release();
        host.Frame();

        Assert.Equal(yaw, zone.screenPoint.X, 3);
        Assert.Equal(pitch, zone.screenPoint.Y, 3);
        Assert.Equal(new Vector2(x, y), zone.screenPointMouse);
        Assert.Equal([true, false], taps);
    }

    /// <summary>
    /// The angle is taken in the Y-Z plane from the forward axis, without sign: 3 up and 10 back
    /// gives 180 - 16.7 = 163.3. The last case has that same angle but its pivot is below the gun,
    /// so there is no release.
    /// </summary>
    [Theory]
    [InlineData(3f, -10f, true, 163.3f)]
    [InlineData(10f, -2f, false, 101.3f)]
    [InlineData(-3f, -10f, false, 163.3f)]
    public void The_swing_lets_go_only_once_past_the_release_angle_with_the_pivot_above(float pivotUp, float pivotForward, bool release, float angle)
    {
        var gun = new Vector3(4f, 50f, 300f);
        var pivot = gun + new Vector3(7f, pivotUp, pivotForward);

        Assert.Equal(release, GGun.PastRelease(gun, pivot, out var measured));
        Assert.Equal(angle, measured, 1);
    }

    [Fact]
    public void A_hooked_gun_sends_the_release_once_past_the_angle()
    {
        using var host = GameHost.Create();
        var player = new SceneObject("Player");
        var hook = player.AddComponent<Grapple_Base>();
        var gun = new SceneObject("Gun L").AddComponent<GGun>();
        gun._hand = GGun.Hand.Left;
        host.Frame();
        var releases = 0;
        Translator.Add<MoveProtocol>(code =>
        {
            if (code is MoveProtocol.HitDownPlatform)
                releases++;
        });

        gun.grapple = hook;
        hook.IsHooked = true;
        // 10 up and 2 back measures 101.3 degrees, short of the release; the later 3 up and 10
        // back measures 163.3 and passes it.
        hook.PivotPoint = gun.Transform.Position + new Vector3(0f, 10f, -2f);
        host.Frame();
        Assert.Equal(0, releases);

        hook.PivotPoint = gun.Transform.Position + new Vector3(0f, 3f, -10f);
        host.Frame();
        Assert.Equal(1, releases);
        // The distance is gun height minus pivot height, hence negative while the pivot is above.
        Assert.Equal(-3f, gun.testDistY, 3);
    }

    [Theory]
    [InlineData(InnerProtocol.OneShootLeft, 1, 0)]
    [InlineData(InnerProtocol.OneShootRight, 0, 1)]
    [InlineData(InnerProtocol.EnemyDie, 0, 0)]
    [InlineData(InnerProtocol.Add, 0, 0)]
    public void A_shot_frame_fires_the_gun_of_its_hand_only(InnerProtocol code, int left, int right)
    {
        using var host = GameHost.Create();
        var guns = new[] { GGun.Hand.Left, GGun.Hand.Right }.Select(hand =>
        {
            var gun = new SceneObject($"Gun {hand}").AddComponent<GGun>();
            gun._hand = hand;
            // The guns stand 100 units either side of zero, so the sign of a bullet's X tells
            // which one fired it.
            gun.Transform.Position = new Vector3(hand == GGun.Hand.Left ? -100f : 100f, 0f, 0f);
            return gun;
        }).ToArray();
        host.Frame();

        Translator.Send(code);

        var bullets = SceneObject.FindObjectsOfType<Bullet>();
        Assert.Equal(left, bullets.Count(b => b.Transform.Position.X < 0f));
        Assert.Equal(right, bullets.Count(b => b.Transform.Position.X > 0f));
        // Neither gun has a hook here, so firing does not depend on being hooked.
        Assert.All(guns, gun => Assert.Null(gun.grapple));
    }
}
