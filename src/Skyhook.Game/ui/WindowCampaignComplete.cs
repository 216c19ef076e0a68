using System.Globalization;
using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The ending: opened over the result screen once the campaign's last boss has fallen. It shows the figures of the
/// run just finished (stages won, police down, coins, play time, hit rate, stages lost) and what the next run brings;
/// its continue (or the result screen's, after Escape closed it) wraps play to the first stage in that harder run.
/// </summary>
public sealed class WindowCampaignComplete : UiWindow, IUniqueWindow
{
    public const string RunDoneKey = "ending_run_done";
    public const string PercentKey = "ending_percent";

    public Text TxtRun { get; init; } = null!;

    public Text TxtStages { get; init; } = null!;

    public Text TxtKills { get; init; } = null!;

    public Text TxtCoins { get; init; } = null!;

    public Text TxtPlayTime { get; init; } = null!;

    public Text TxtHitRate { get; init; } = null!;

    public Text TxtLosses { get; init; } = null!;

    public Button BtnContinue { get; init; } = null!;

    /// <summary>"1:02:03", or "12:05" under an hour.</summary>
    public static string PlayTime(double seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Clamp(seconds, 0d, TimeSpan.MaxValue.TotalSeconds - 1d));
        var hours = (long)time.TotalHours;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", hours, time.Minutes, time.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", time.Minutes, time.Seconds);
    }

    /// <summary>Closes the ending and goes on into the next run, as the result screen's continue does.</summary>
    public void OnButtonContinue()
    {
        Game.UI.Hide(this);
        if (Game.UI.CurrentScreen is ScreenGameResult result)
            result.OnButtonContinue();
    }

    protected override void Awake()
    {
        base.Awake();
        BtnContinue.OnClick += OnButtonContinue;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Localization.OnLocalize += ShowFigures;
        ShowFigures();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Localization.OnLocalize -= ShowFigures;
    }

    private void ShowFigures()
    {
        var profile = Game.Profile;
        var figures = profile.Figures;
        TxtRun.Value = Game.Localization.Translate(RunDoneKey, profile.Run, profile.Run + 1);
        TxtStages.SetNumber(figures.StagesWon);
        TxtKills.SetNumber(figures.Kills);
        TxtCoins.SetNumber(figures.Coins);
        TxtPlayTime.Value = PlayTime(figures.PlaySeconds);
        TxtHitRate.Value = Game.Localization.Translate(PercentKey, (int)MathF.Round(figures.HitRate * 100f));
        TxtLosses.SetNumber(figures.Losses);
    }
}
