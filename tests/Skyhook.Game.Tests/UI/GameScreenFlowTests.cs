/*
 * Sends gameplay messages over the Translator bus and checks what the HUD shows, what money the
 * session holds and which lines reach the analytics file. The first test plays a stage's messages
 * in order, each step building on the state left by the one before. The others cover progress
 * reports, a HUD that comes back after the result screen, and a hidden HUD that must not react.
 * ShowHud and Settle, from the fixture, bring the HUD up and let changes of screen finish.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The HUD through a stage: bus signals in, texts, bars and money out.</summary>
public sealed class GameScreenFlowTests : UiFixture
{
    /// <summary>The analytics name of the stage the launch built.</summary>
    private static string LevelName => ((Corvane.TesselSDK.Analytics.Level)Gameplay.Instance.analitic!).FormattedLevelNumber;

    /// <summary>
    /// The file is read again on each access, so lines written since the last check are seen.
    /// </summary>
    private string[] AnalyticsLines =>
        File.ReadAllLines(Path.Combine(Host.DataFolder, Corvane.Internal.Analytics.AnalyticsFileClient.FileName));

    /// <summary>
    /// An exact, case-sensitive search within single lines, so the text must match the written
    /// JSON, quotes included.
    /// </summary>
    private bool Reported(string text) => AnalyticsLines.Any(l => l.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void The_hud_follows_a_stage_from_start_to_the_boss_death()
    {
        var hud = ShowHud();
        Assert.Same(hud, Sources.Game.UI.CurrentScreen);
        Assert.True(hud.StartTutorial.ActiveSelf);
        Assert.False(hud.IsActiveTapToStart);
        Assert.False(hud.PlayerHealth.ActiveSelf);
        Assert.True(hud.DistanceProgress.ActiveSelf);
        Assert.Equal("0", hud.TxtScore.Value);

        Translator.Send(ScreenMessageProtocol.Empty);
        Assert.False(hud.StartTutorial.ActiveSelf);
        Assert.True(hud.PlayerHealth.ActiveSelf);

        Translator.Send(ScreenMessageProtocol.Shoot);
        Assert.True(hud.IsActiveTapToStart);
        Assert.Equal(("Hold to Shoot", Color.White), (hud.TxtTapToStart.Value, hud.TxtTapToStart.Color));

        Translator.Send(ScreenMessageProtocol.Bonus);
        Assert.False(hud.IsActiveTapToStart);
        Assert.True(hud.TxtBonus.Enabled);
        Assert.Equal("Bonus level!", hud.TxtBonus.Value);
        Assert.True(hud.TxtBonus.Color.R > 0.9f && hud.TxtBonus.Color.G < 0.3f, "the banner is red");

        Translator.Send(ScreenMessageProtocol.Hook);
        Assert.Equal("Tap to Hook", hud.TxtTapToStart.Value);
        Assert.False(hud.TxtBonus.Enabled);

        hud.SetScore(5);
        Translator.Send(ScreenMessageProtocol.GetBonus);
        Translator.Send(ScreenMessageProtocol.GetBonus);
        // Money goes from 0 to 20 over the two bonuses, and the score ends equal to it: the 5 set
        // by hand is not added on top.
        Assert.Equal(20, hud.Score);
        Assert.Equal(20, Sources.Game.Session.Money);

        Translator.Send(ScreenMessageProtocol.Boss);
        Assert.Equal(("BOSS!", "Hold to Shoot"), (hud.TxtBonus.Value, hud.TxtTapToStart.Value));
        Assert.True(hud.BossHealth.ActiveSelf);
        Assert.False(hud.DistanceProgress.ActiveSelf);

        // The number sent is the health left, not the damage: half the boss's health half fills
        // the bar, and 0 for the player empties it.
        Translator.Send(DataProtocol.BossHit, Sources.Game.Config.BossHealth / 2);
        Assert.Equal(0.5f, hud.BossHealthFill.FillAmount, 0.05f);
        Translator.Send(DataProtocol.PlayerHit, 0);
        Assert.Equal(0f, hud.PlayerHealthFill.FillAmount);

        Translator.Send(ScreenMessageProtocol.BossDie);
        // The boss's death pays 180 on top of the 20 already earned, which is why analytics shows
        // 180 claimable and 200 in total.
        Assert.Equal(200, Sources.Game.Session.Money);
        Assert.Equal("200", hud.TxtScore.Value);
        Assert.True(Reported($"\"name\":\"ClaimableMoney:{LevelName}\",\"value\":180"));
        Assert.True(Reported($"\"name\":\"TotalMoney:{LevelName}\",\"value\":200"));
        Assert.True(hud.ScoreAnim.IsPlaying);
    }

    [Fact]
    public void Progress_reports_each_new_percentage_once_and_moves_the_marker_up_the_bar()
    {
        var hud = ShowHud();

        hud.Progress(200, 50);
        // 50 of 200 is 25%. The repeated call has the same percentage, so it must add no second
        // line.
        hud.Progress(200, 50);
        Assert.Single(AnalyticsLines, l => l.Contains($"Progression:{LevelName}\",\"value\":25", StringComparison.Ordinal));
        Assert.Equal(0.25f, hud.DistanceProgressFill.FillAmount);
        var barHeight = hud.DistanceProgressFill.Rect.Size.Y;
        Assert.Equal(barHeight * 0.25f, hud.MapPointResultIcon.Rect.AnchoredPosition.Y, 0.01f);

        // Going back behind the start gives -10 / 200 = -5%. Analytics receives the negative
        // value, but the marker stops at the bottom of the bar.
        hud.Progress(200, -10);
        Assert.Equal(0f, hud.MapPointResultIcon.Rect.AnchoredPosition.Y);
        Assert.True(Reported($"Progression:{LevelName}\",\"value\":-5"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_still_hears_the_bus_after_a_restart_or_a_continue(bool isContinue)
    {
        var hud = ShowHud();
        var result = Sources.Game.UI.Show<ScreenGameResult>();
        result.Bind(0, 0f, isFail: false);
        Settle();
        // The result screen has replaced the HUD, so what follows tests a HUD that was hidden and
        // is shown again.
        Assert.False(hud.IsActive());

        if (isContinue)
            result.OnButtonContinue();
        else
            result.OnButtonRestart();
        Settle();

        Assert.Same(hud, Sources.Game.UI.CurrentScreen);
        Assert.IsType<IdleState>(Gameplay.Instance.CurrentState);
        // Continuing moves on from stage 0 to stage 1, while a restart stays on 0.
        Assert.Equal(isContinue ? 1 : 0, Sources.Game.Session.CurrentStageIdx);
        Assert.True(hud.StartTutorial.ActiveSelf, "the idle state's Start reached the HUD");
        // The same HUD object must be listening again after its return, or the hint would stay
        // hidden.
        Translator.Send(ScreenMessageProtocol.Shoot);
        Assert.True(hud.IsActiveTapToStart);
        hud.SetScore(3);
        Assert.Equal("3", hud.TxtScore.Value);
    }

    [Fact]
    public void A_hidden_hud_ignores_the_bus()
    {
        var hud = ShowHud();
        Sources.Game.UI.Show<ScreenGameResult>();
        Settle();

        // Both messages would change something on a visible HUD: Shoot raises the hint and BossDie
        // pays money.
        Translator.Send(ScreenMessageProtocol.Shoot);
        Translator.Send(ScreenMessageProtocol.BossDie);

        Assert.False(hud.IsActiveTapToStart);
        Assert.Equal(0, Sources.Game.Session.Money);
    }
}
