using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Game.Tests.World;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Combat;

public sealed class ShootGateAndBulletTests
{
    /// <summary>While a hint is up the press answers the hint, so the guns stay quiet; without one the press shoots.</summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_press_shoots_only_when_no_hint_is_up(bool hintUp, bool press, bool shoots)
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        Translator.Send(hintUp ? ScreenMessageProtocol.Shoot : ScreenMessageProtocol.Empty);

        Translator.Send(DataProtocol.TapToShoot, press);

        Assert.Equal(hintUp, ((ScreenGame)Sources.Game.UI.CurrentScreen!).IsActiveTapToStart);
        Assert.Equal(shoots, PlayerAnimator.GetBool("Shoot"));
    }

    /// <summary>
    /// A flying shot is spent on the first thing it touches and hurts it when it is destructible and carries the tag
    /// the shot reacts to (any, for the player's); the player's own shots do not touch the player; a casing hurts
    /// nothing. Where the shot goes on to is left open (null).
    /// </summary>
    [Theory]
    [InlineData("player shot", "Enemy/Policeman", 1, true)]
    [InlineData("player shot", "Obstacle/Crate", 1, true)]
    [InlineData("player shot", "Player", 0, null)]
    [InlineData("enemy shot", "Player", 1, true)]
    [InlineData("enemy shot", "Enemy/Policeman", 0, true)]
    [InlineData("casing", "Enemy/Policeman", 0, null)]
    public void A_bullet_hurts_only_what_its_rules_let_it(string shot, string struck, int damage, bool? spent)
    {
        using var stage = new WorldStage().Build();
        // Everything is made before the first frame, outside any scene, so the launch's scene changes leave it be.
        var target = struck == "Player" ? stage.Gameplay.player! : Templates.Spawn(struck, new Vector3(0f, 5000f, 0f));
        PlayerLayers.Apply();
        int Health() => struck switch
        {
            "Enemy/Policeman" => target.GetComponent<Enemy>()!.Health,
            "Obstacle/Crate" => target.GetComponent<Obstacle>()!.Health,
            _ => target.GetComponent<Grapple_Base>()!.health,
        };
        var centre = target.GetComponentsInChildren<Collider>().First(c => c.Enabled).Bounds.Center;
        // A shot starts short of the target and flies in; a casing, thrown slowly, starts inside it.
        var start = centre - new Vector3(0f, 0f, shot == "casing" ? 0f : 30f);
        var bullet = Templates.Spawn(Sources.Game.Config.bulletPrefab, start).GetComponent<Bullet>()!;
        if (shot == "player shot")
            PlayerLayers.SetLayer(bullet.SceneObject, PlayerLayers.PlayerBullet);
        bullet.Init(shot != "casing", Vector3.UnitZ, shot == "enemy shot" ? "Player" : "");
        // The first frame starts everything (the player's health included) and runs no physics step yet.
        stage.Host.RunFrames(1);
        var before = Health();

        stage.Host.RunSeconds(0.15f);

        Assert.Equal(before - damage, Health());
        if (spent is { } used)
            Assert.Equal(used, !bullet.SceneObject.IsAlive);
    }
}
