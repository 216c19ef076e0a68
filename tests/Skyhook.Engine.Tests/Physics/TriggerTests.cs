/*
 * Checks which trigger calls colliders get as they overlap, part, are switched off or are
 * destroyed. Make builds the scene, a StepMover moves objects by a fixed amount per step, and a
 * ContactRecorder on one or both sides collects the calls as text. Tests then compare the list, so
 * the order and number of calls count as well as their kind. All use Make.StepHost, where one
 * frame is one physics step.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.Physics;

[Collection("Engine")]
public sealed class TriggerTests
{
    [Fact]
    public void A_body_moved_by_its_transform_enters_once_stays_while_inside_and_exits_when_it_leaves()
    {
        using var host = Make.StepHost();
        var zone = Make.Box("Zone", new Vector3(0, 0, 10), new Vector3(4, 4, 4), trigger: true);
        var player = Make.Box("Player", Vector3.Zero, Vector3.One);
        Make.Body(player, kinematic: true, gravity: false);
        // Sixty steps of 0.5 take the player to z = 30, well past the zone, so the exit has to
        // come.
        player.SceneObject.AddComponent<StepMover>().PerStep = new Vector3(0, 0, 0.5f);
        var zoneLog = Make.Recorder(zone);
        var playerLog = Make.Recorder(player);

        host.RunFrames(60);

        // Both objects must hear the same story, each with the other's name.
        foreach (var (log, other) in new[] { (zoneLog, "Player"), (playerLog, "Zone") })
        {
            Assert.Equal(1, log.Count("enter " + other));
            Assert.Equal(1, log.Count("exit " + other));
            // Inside from z = 7.5 to 12.5 (5 units at 0.5 a step): entering step, then stays, then the exit.
            Assert.InRange(log.Count("stay " + other), 8, 11);
            Assert.Equal("enter " + other, log.Calls[0]);
            Assert.Equal("exit " + other, log.Calls[^1]);
        }
    }

    public static TheoryData<string> BulletShapes => ["sphere", "box", "capsule"];

    [Theory]
    [MemberData(nameof(BulletShapes))]
    public void A_kinematic_trigger_that_passes_a_thin_wall_in_one_step_still_reports_it(string shape)
    {
        using var host = Make.StepHost();
        var wall = Make.Box("Wall", new Vector3(0, 0, 20), new Vector3(10, 10, 0.1f));
        Collider bullet = shape switch
        {
            "sphere" => Make.Sphere("Bullet", Vector3.Zero, 0.2f, trigger: true),
            "box" => Make.Box("Bullet", Vector3.Zero, new Vector3(0.3f), trigger: true),
            _ => Make.Capsule("Bullet", Vector3.Zero, 0.1f, 0.6f, CapsuleDirection.Z, trigger: true),
        };
        Make.Body(bullet, kinematic: true, gravity: false);
        // The bullet stands at 13 and then at 26, so it never overlaps the wall at z = 20 at the
        // end of a step. Only a check along the path between the two finds it.
        bullet.SceneObject.AddComponent<StepMover>().PerStep = new Vector3(0, 0, 13f);
        var bulletLog = Make.Recorder(bullet);
        var wallLog = Make.Recorder(wall);

        host.RunFrames(4);

        // The enter belongs to the step that crosses the wall and the exit to the next. There is
        // no stay, since the bullet is already gone.
        Assert.Equal(["enter Wall", "exit Wall"], bulletLog.Calls);
        Assert.Equal(["enter Bullet", "exit Bullet"], wallLog.Calls);
    }

    [Fact]
    public void A_fast_bullet_that_flies_beside_a_wall_reports_nothing()
    {
        using var host = Make.StepHost();
        var wall = Make.Box("Wall", new Vector3(0, 0, 20), new Vector3(10, 10, 0.1f));
        // The bullet covers x from 5.8 to 6.2 and the wall ends at 5, so the path crosses the
        // wall's depth but not its area.
        var bullet = Make.Sphere("Bullet", new Vector3(6f, 0, 0), 0.2f, trigger: true);
        Make.Body(bullet, kinematic: true, gravity: false);
        bullet.SceneObject.AddComponent<StepMover>().PerStep = new Vector3(0, 0, 13f);
        var log = Make.Recorder(wall);

        host.RunFrames(4);

        Assert.Empty(log.Calls);
    }

    [Fact]
    public void A_trigger_put_away_and_brought_back_elsewhere_is_not_swept_across_the_gap()
    {
        using var host = Make.StepHost();
        var wall = Make.Box("Wall", new Vector3(0, 0, 20), new Vector3(10, 10, 0.1f));
        var bullet = Make.Sphere("Bullet", Vector3.Zero, 0.2f, trigger: true);
        Make.Body(bullet, kinematic: true, gravity: false);
        var log = Make.Recorder(wall);
        // One step at z = 0 gives the bullet an earlier position from which a sweep could wrongly
        // start.
        host.Frame();

        // A pool takes the bullet back and hands it out again, beyond the wall, before the next step.
        bullet.SceneObject.SetActive(false);
        // A straight line from 0 to 40 would cut the wall at 20, so the sweep has to begin anew
        // once the object is active again.
        bullet.Transform.Position = new Vector3(0, 0, 40);
        bullet.SceneObject.SetActive(true);
        host.RunFrames(3);

        Assert.Empty(log.Calls);
    }

    /// <summary>
    /// Covers a trigger with a solid collider and a trigger with another trigger. They overlap from
    /// the start, so only the missing body keeps them silent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colliders_without_a_rigid_body_never_report(bool bothTriggers)
    {
        using var host = Make.StepHost();
        var zone = Make.Box("Zone", Vector3.Zero, new Vector3(4), trigger: true);
        var crate = Make.Box("Crate", Vector3.Zero, Vector3.One, trigger: bothTriggers);
        var zoneLog = Make.Recorder(zone);
        var crateLog = Make.Recorder(crate);

        host.RunFrames(5);

        Assert.Empty(zoneLog.Calls);
        Assert.Empty(crateLog.Calls);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_report_nothing_until_they_touch_again()
    {
        using var host = Make.StepHost();
        const int PlayerLayer = 8;
        const int BulletLayer = 9;
        var player = Make.Box("Player", Vector3.Zero, Vector3.One);
        player.SceneObject.Layer = PlayerLayer;
        Make.Body(player, kinematic: true);
        // The bullet has no body of its own; the player's kinematic body is enough for the pair to
        // report.
        var bullet = Make.Sphere("Bullet", Vector3.Zero, 0.2f, trigger: true);
        bullet.SceneObject.Layer = BulletLayer;
        var log = Make.Recorder(player);

        Engine.Physics.IgnoreLayerCollision(BulletLayer, PlayerLayer);
        host.RunFrames(3);
        Assert.Empty(log.Calls);
        // Asked with the layers swapped, because the setting belongs to the pair and not to an
        // order. The next check shows that a layer's contact with itself is untouched.
        Assert.True(Engine.Physics.GetIgnoreLayerCollision(PlayerLayer, BulletLayer));
        Assert.False(Engine.Physics.GetIgnoreLayerCollision(PlayerLayer, PlayerLayer));

        Engine.Physics.IgnoreLayerCollision(PlayerLayer, BulletLayer, false);
        // The two already overlap, so the enter arrives in the first step after the layers are
        // joined again, without any movement.
        host.RunFrames(1);
        Assert.Equal(["enter Bullet"], log.Calls);
    }

    [Fact]
    public void A_layer_outside_the_range_is_refused_with_a_message()
    {
        using var host = Make.StepHost();
        // Layer 32 is the first number past the range.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Physics.IgnoreLayerCollision(0, 32));
        Assert.Contains("0 to 31", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void When_one_side_is_destroyed_only_the_survivor_hears_the_exit()
    {
        using var host = Make.StepHost();
        var zone = Make.Box("Zone", Vector3.Zero, new Vector3(4), trigger: true);
        var coin = Make.Sphere("Coin", Vector3.Zero, 0.5f);
        Make.Body(coin, kinematic: true);
        var zoneLog = Make.Recorder(zone);
        var coinLog = Make.Recorder(coin);
        // Two steps give each side an enter and then a stay before the coin goes.
        host.RunFrames(2);

        SceneObject.Destroy(coin.SceneObject);
        host.RunFrames(3);

        // The zone gets its exit once and no further stays. The coin's list can still be read
        // after its object is destroyed, because the test holds the recorder.
        Assert.Equal(["enter Coin", "stay Coin", "exit Coin"], zoneLog.Calls);
        Assert.Equal(["enter Zone", "stay Zone"], coinLog.Calls);
    }

    [Theory]
    [InlineData("collider disabled")]
    [InlineData("object deactivated")]
    public void A_collider_that_drops_out_ends_its_pairs_and_then_takes_part_in_nothing(string how)
    {
        using var host = Make.StepHost();
        var zone = Make.Box("Zone", Vector3.Zero, new Vector3(4), trigger: true);
        var crate = Make.Box("Crate", Vector3.Zero, Vector3.One);
        Make.Body(crate, kinematic: true);
        var zoneLog = Make.Recorder(zone);
        // One step is enough for the enter, so the pair is open when the crate drops out.
        host.RunFrames(1);

        if (how == "collider disabled")
            crate.Enabled = false;
        else
            crate.SceneObject.SetActive(false);
        // Three steps run so that a second exit, or a stay after it, would show up in the list.
        host.RunFrames(3);

        Assert.Equal(["enter Crate", "exit Crate"], zoneLog.Calls);
        // Queries must leave the crate out as well, although it still sits at the origin.
        Assert.DoesNotContain(crate, Engine.Physics.OverlapSphere(Vector3.Zero, 5f));
    }

    [Fact]
    public void A_trigger_on_a_child_also_reports_to_the_object_that_carries_the_body()
    {
        using var host = Make.StepHost();
        var root = new SceneObject("Player");
        // The body and the recorder sit on the root, while the only collider sits on the child
        // added below.
        root.AddComponent<RigidBody>().IsKinematic = true;
        var rootLog = root.AddComponent<ContactRecorder>();
        var feet = Make.Sphere("Feet", Vector3.Zero, 0.5f, trigger: true);
        // The root is at the origin, so parenting leaves the feet where they are: centred on the
        // floor's top at y = 0 and overlapping it.
        feet.Transform.SetParent(root.Transform);
        Make.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));

        host.RunFrames(1);

        Assert.Equal(["enter Floor"], rootLog.Calls);
    }
}
