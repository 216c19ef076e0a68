using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed class BonusPayoutTests
{
    /// <summary>
    /// The autoplayer clears the first roof and swings on the first anchor: the swing passes through the anchor's
    /// bonus volume, which pays the HUD's earned score once more into the session, shows the gain, and the money is
    /// in the save written on quit.
    /// </summary>
    [Fact]
    public void Swinging_on_the_first_anchor_pays_the_earned_score_again_into_the_save()
    {
        using var host = GameHost.Create().Launch();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        var anchor = LevelGenerator.NextElement!;
        AutoPlayer.Install();
        MoveBaseState.Type? swinging = null;
        Translator.Add<ScreenMessageProtocol>(code =>
        {
            if ((ScreenMessageProtocol)code == ScreenMessageProtocol.GetBonus && swinging is null)
                swinging = (Gameplay.Instance.CurrentState as MoveState)?.Machine?.CurrentState;
        });

        var before = 0;
        Assert.True(host.RunUntil(() =>
        {
            if (swinging is null)
                before = Sources.Game.Session.Money;
            return swinging is not null;
        }, 60 * 60), "no anchor paid its bonus");

        Assert.Equal(MoveBaseState.Type.Around, swinging);
        Assert.False(anchor.IsAlive && LevelGenerator.NextElement == anchor, "the bonus came before the swing on the first anchor");
        Assert.True(before > 0, "the first roof's kills earned nothing");
        Assert.Equal(2 * before, Sources.Game.Session.Money);
        Assert.Equal(2 * before, hud.Score);
        Assert.Equal((before * 2).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.TxtScore.Value);
        Assert.True(hud.TxtGain.Enabled);
        Assert.Equal($"Swing +{before}", hud.TxtGain.Value);

        host.Quit();
        var saved = File.ReadAllText(Path.Combine(host.DataFolder, "session.json"));
        Assert.Contains($"\"_money\":{2 * before}", saved, StringComparison.Ordinal);
    }

    /// <summary>A bullet fired through an anchor's bonus column flies on: the column is there for the player only.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bullets_fly_through_the_bonus_column(bool playersBullet)
    {
        using var host = GameHost.Create().Launch();
        Locomotion.StageFixture.StartWithKey(host);
        var anchor = LevelGenerator.NextElement!;
        var start = anchor.Transform.Position + new System.Numerics.Vector3(0f, -150f, -80f);
        var bullet = SceneObject.Instantiate(Templates.Get(Sources.Game.Config.bulletPrefab), start, System.Numerics.Quaternion.Identity);
        if (playersBullet)
            PlayerLayers.SetLayer(bullet, PlayerLayers.PlayerBullet);
        bullet.GetComponent<Bullet>()!.Init(true, System.Numerics.Vector3.UnitZ, playersBullet ? "" : "Player");

        host.RunSeconds(1f);

        Assert.True(bullet.IsAlive, "the bullet stopped in the column");
        Assert.True(bullet.Transform.Position.Z > anchor.Transform.Position.Z + 80f);
    }
}
