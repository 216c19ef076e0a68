using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.UI;

/// <summary>
/// Through the real camera at 1280 x 720: the plates of the hints, the banners and the start prompt never cover an
/// enemy, the boss or the roof a swing lands on while they show.
/// </summary>
public sealed class HintPlacementTests(ITestOutputHelper output)
{
    /// <summary>Half the size of an anchor's drone and halo, or of a ring with its label.</summary>
    private const float AnchorRadius = 30f;

    /// <summary>
    /// Every shipped stage, from its wait for the first tap to the end of its first roof's "Hold to Shoot", played by
    /// a player who never presses: the hint stays up its whole time while the police walk up and fly in.
    /// </summary>
    [Fact]
    public void No_plate_covers_an_enemy_before_and_during_the_first_fight_of_any_shipped_stage()
    {
        using var host = GameHost.Create().Launch();
        Screen.SetSize(1280, 720);
        var levels = Sources.Game.Config.LevelSettings;
        for (var level = 0; level < levels.Length; level++)
        {
            for (var stage = 0; stage < levels[level].Stages.Length; stage++)
            {
                var hud = Begin(host, level, stage);
                var where = $"level {level + 1} stage {stage + 1}";
                var covered = Covered(hud);
                Assert.True(covered is null, $"{where}, waiting for the first tap: {covered}");

                host.Tap(Screen.Width / 2f, Screen.Height / 2f);
                Assert.True(host.RunUntil(() => hud.IsActiveTapToStart, 120), $"{where}: the first roof's hint did not come");
                var frames = 0;
                while (hud.IsActiveTapToStart && Gameplay.Instance.CurrentState is MoveState)
                {
                    covered = Covered(hud);
                    Assert.True(covered is null, $"{where}, {frames} frames into \"{hud.TxtTapToStart.Value}\": {covered}");
                    host.RunFrames(1);
                    frames++;
                }
                output.WriteLine($"{where}: the hint was up {frames} frames, no enemy under a plate");
                Assert.True(frames >= 60 * 3, $"{where}: the hint was up only {frames} frames");
            }
        }
    }

    /// <summary>
    /// The autoplayer's first stage: each "Tap to Hook", from when it comes until it is answered, leaves the enemies and
    /// the roof the swing lands on in view, and no hint or banner ever covers the anchor or ring to hook next.
    /// </summary>
    [Fact]
    public void Tap_to_hook_leaves_the_landing_roof_the_next_anchor_and_the_enemies_in_view()
    {
        using var host = GameHost.Create().Launch();
        Screen.SetSize(1280, 720);
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        AutoPlayer.Install();
        var hints = 0;
        var shown = false;
        Assert.True(host.RunUntil(() =>
        {
            var hook = hud.IsActiveTapToStart && hud.TxtTapToStart.Value == "Tap to Hook";
            hints += hook && !shown ? 1 : 0;
            shown = hook;
            if (hook)
            {
                var covered = Covered(hud);
                Assert.True(covered is null, $"hook hint {hints}: {covered}");
                if (LandingRoof() is { } roof && ScreenProjection.LandingHalf(roof) is { } landing)
                {
                    foreach (var (name, plate) in ScreenProjection.ShownPlates(hud))
                        Assert.False(ScreenProjection.Overlap(landing, plate), $"hook hint {hints}: {name} {plate} covers the landing roof {landing}");
                }
            }
            if (LevelGenerator.NextElement is { IsAlive: true } next && next.CompareTag("CanGrapple")
                && ScreenProjection.Box(new Bounds(next.Transform.Position - new Vector3(AnchorRadius), next.Transform.Position + new Vector3(AnchorRadius))) is { } anchor)
            {
                foreach (var (name, plate) in ScreenProjection.ShownPlates(hud))
                    Assert.False(ScreenProjection.Overlap(anchor, plate), $"{name} {plate} covers the next anchor {next.Name} at {anchor}");
            }
            return Gameplay.Instance.CurrentState is CheckMission or GameOverState;
        }, 60 * 120), "the stage did not end");
        Assert.IsType<CheckMission>(Gameplay.Instance.CurrentState);
        Assert.True(hints >= 4, $"only {hints} hook hints came");
    }

    /// <summary>
    /// The first boss stage with a player who holds back while "Hold to Shoot" is up: on the boss's roof the hint and
    /// the "BOSS!" banner stay up while the boss flies in, and neither covers it.
    /// </summary>
    [Fact]
    public void The_boss_roofs_hint_and_banner_leave_the_flying_boss_in_view()
    {
        using var host = GameHost.Create().Launch();
        Screen.SetSize(1280, 720);
        var hud = Begin(host, 0, 1);
        AutoPlayer.Install();
        var autoplay = InputFeed.Script!;
        InputFeed.Script = () =>
        {
            autoplay();
            if (hud.IsActiveTapToStart && hud.TxtTapToStart.Value == "Hold to Shoot")
                InputFeed.SetMouseButton(0, false);
        };
        Assert.True(host.RunUntil(() => ForwardState.currentFloor is { BuildingType: Building.Type.Boss } && hud.TxtBonus.Enabled, 60 * 200), "the boss's roof was not reached");

        var framesWithBoss = 0;
        Assert.True(host.RunUntil(() =>
        {
            var covered = Covered(hud);
            Assert.True(covered is null, $"on the boss's roof: {covered}");
            framesWithBoss += SceneObject.FindObjectsOfType<Enemy>().Any(e => e._boss && e.IsAlive && ScreenProjection.Body(e) is not null) ? 1 : 0;
            return !hud.IsActiveTapToStart && !hud.TxtBonus.Enabled;
        }, 60 * 10), "the boss roof's hint stayed up");
        output.WriteLine($"the boss was in view for {framesWithBoss} frames under the hint and banner");
        Assert.True(framesWithBoss > 30, "the boss did not come into view while the hint was up");
    }

    /// <summary>Starts the given stage afresh and waits until its HUD is up, idle, for the first tap.</summary>
    private static ScreenGame Begin(HeadlessHost host, int level, int stage)
    {
        var session = Sources.Game.Session;
        session.ResetProgress();
        while ((session.CurrentLevelIdx, session.CurrentStageIdx) != (level, stage))
            session.SetNextStageIdx();
        Gameplay.Instance.Restart();
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is IdleState
            && Sources.Game.UI.CurrentScreen is ScreenGame { } hud && hud.IsActive() && !hud.IsAnimated(), 600), "the stage did not come to wait for the first tap");
        return (ScreenGame)Sources.Game.UI.CurrentScreen!;
    }

    /// <summary>The first enemy under a shown plate, said in words; null when every enemy on the screen is clear.</summary>
    private static string? Covered(ScreenGame hud)
    {
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
        {
            if (!enemy.IsAlive || !enemy.SceneObject.ActiveInHierarchy || enemy.IsDying || ScreenProjection.Body(enemy) is not { } body)
                continue;
            foreach (var (name, plate) in ScreenProjection.ShownPlates(hud))
            {
                if (ScreenProjection.Overlap(body, plate))
                    return $"{name} {plate} covers {enemy.SceneObject.Name} at {body}";
            }
        }
        return null;
    }

    /// <summary>The roof after the next anchor: where the swing now prompted lands.</summary>
    private static Building? LandingRoof()
    {
        var way = LevelGenerator.Active!.Way;
        for (var i = 2; i < way.Count; i++)
        {
            if (way[i].GetComponent<Building>() is { } roof)
                return roof;
            if (!way[i].CompareTag("CanGrapple"))
                return null;
        }
        return null;
    }
}
