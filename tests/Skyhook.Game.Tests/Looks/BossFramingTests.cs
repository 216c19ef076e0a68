using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Looks;

/// <summary>How the boss reads on a 1280 x 720 window: clearly larger than the police, and always under its health bar.</summary>
public sealed class BossFramingTests(ITestOutputHelper output)
{
    /// <summary>
    /// The nearest policeman is measured when the first roof's fight starts, the boss when it has landed on its roof;
    /// from then on the boss, left alive by a player who does not shoot, rises, hovers and comes down again, and its
    /// head never goes above the bottom of its bar.
    /// </summary>
    [Fact]
    public void The_boss_stands_half_as_tall_again_as_a_policeman_and_stays_under_its_bar()
    {
        using var host = GameHost.Create().Launch();
        Screen.SetSize(1280, 720);
        host.Tap(Screen.Width / 2f, Screen.Height / 2f);
        Assert.True(host.RunUntil(() => Gameplay.Instance.CurrentState is MoveState { Machine.Current: ForwardState { RoofState: ShootRoofState } }, 60 * 30),
            "the first roof's fight never started");
        var eye = Camera.Main!.Transform.Position;
        var policeman = SceneObject.FindObjectsOfType<Enemy>().Where(e => e.IsAlive && !e._boss).MinBy(e => Vector3.Distance(e.Transform.Position, eye))!;
        var police = Height(policeman);

        Sources.Game.Session.SetNextStageIdx();
        Gameplay.Instance.Restart();
        AutoPlayer.Install();
        Assert.True(host.RunUntil(() => ForwardState.currentFloor is { BuildingType: Building.Type.Boss }, 60 * 200), "the boss's roof was not reached");
        InputFeed.Script = () => InputFeed.SetMouseButton(0, false);
        var roof = ForwardState.currentFloor!;
        Enemy? boss = null;
        var flying = false;
        Assert.True(host.RunUntil(() =>
        {
            boss = SceneObject.FindObjectsOfType<Enemy>().FirstOrDefault(e => e._boss && e.IsAlive);
            if (boss is null)
                return false;
            // It appears far ahead at the roof's height, flies up and in, and lands.
            var up = boss.Transform.Position.Y - roof.Transform.Position.Y;
            flying |= up > 50f;
            return flying && up < 0.5f;
        }, 60 * 20), "the boss did not land on its roof");
        var fighter = boss!;
        var landed = Height(fighter);
        output.WriteLine($"policeman {police:F1} px at the first fight, boss {landed:F1} px when landed ({landed / police:F2} times)");
        Assert.True(landed >= 1.5f * police, $"the boss stands {landed:F1} px tall, the policeman {police:F1} px");

        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        var bar = hud.BossHealth.GetComponent<UiRect>()!.ScreenRect;
        var hook = Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;
        var highest = float.MinValue;
        var rose = 0f;
        host.RunUntil(() =>
        {
            // The player is kept alive to see the boss's whole cycle: it shoots at a player who never answers.
            hook.health = Sources.Game.Config.PlayerHealth;
            var camera = Camera.Main!;
            var head = camera.WorldToScreenPoint(Head(fighter));
            highest = MathF.Max(highest, head.Y);
            rose = MathF.Max(rose, fighter.Transform.Position.Y - roof.Transform.Position.Y);
            Assert.True(head.Y < bar.Y, $"the boss's head at {head.Y:F0} px is above the bottom of its bar at {bar.Y:F0} px, {fighter.Transform.Position.Y - roof.Transform.Position.Y:F0} units up");
            return false;
        }, 60 * 25);
        output.WriteLine($"the boss rose {rose:F0} units; its head came up to {highest:F0} px, the bar's bottom is at {bar.Y:F0} px");
        Assert.True(rose > 150f, $"the boss rose only {rose:F0} units in 25 seconds");
        Assert.True(fighter.IsAlive && !fighter.IsDying);
    }

    private static Vector3 Head(Enemy enemy) =>
        enemy.Transform.Position + Vector3.UnitY * enemy.SceneObject.GetComponent<CapsuleCollider>()!.Height * enemy.Transform.LossyScale.Y;

    private static float Height(Enemy enemy)
    {
        var camera = Camera.Main!;
        return camera.WorldToScreenPoint(Head(enemy)).Y - camera.WorldToScreenPoint(enemy.Transform.Position).Y;
    }
}
