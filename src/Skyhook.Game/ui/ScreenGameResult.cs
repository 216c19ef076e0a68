using System.Collections;
using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The end of a stage: "Stage Cleared" (or "Level Completed" after a level's last stage) or "Game Over", the
/// stage's name, why a lost stage was lost or the stars a won one earned (with "New best" when its coins beat the
/// stage's best), the money and the captioned progress bar that fills up slowly, with restart and continue
/// (continue only after a win; a lone restart sits in the middle), and "Save replay" in a corner. The keys start
/// on continue after a win and on restart after a loss, so Enter goes on to the next stage or tries again.
/// </summary>
public sealed class ScreenGameResult : UiScreen
{
    /// <summary>Share of the full bar the count-up fills per second of scaled time.</summary>
    public const float FillSpeed = 0.15f;

    public const string StageProgressKey = "result_progress_stage";
    public const string LevelProgressKey = "result_progress_level";

    private bool _isFail;
    private LossReason _reason;
    private readonly Action<int> _moneyChanged;
    private Session? _session;

    // Set when the balance changes after Bind (coins spent in the shop over the result): the count-up then shows
    // the balance as it is, not the one it was handed before.
    private bool _moneyMoved;

    public ScreenGameResult() => _moneyChanged = money =>
    {
        _moneyMoved = true;
        TxtScore.SetNumber(money);
    };

    public Button BtnSettings { get; init; } = null!;

    public Button BtnRestart { get; init; } = null!;

    public Button BtnContinue { get; init; } = null!;

    /// <summary>Opens the shop over the result.</summary>
    public Button BtnShop { get; init; } = null!;

    /// <summary>Keeps a copy of this stage's replay and shows where it went.</summary>
    public Button BtnSaveReplay { get; init; } = null!;

    public Text TxtGameResult { get; init; } = null!;

    public Text TxtScore { get; init; } = null!;

    public Image ProgressImage { get; init; } = null!;

    /// <summary>"Level 2 · Stage 1/3": which stage ended.</summary>
    public Text TxtStage { get; init; } = null!;

    /// <summary>Why the stage was lost ("A policeman got too close"); empty after a win or a loss with no named reason.</summary>
    public Text TxtReason { get; init; } = null!;

    /// <summary>"★★☆": the stars a won stage earned; hidden after a loss.</summary>
    public Text TxtStars { get; init; } = null!;

    /// <summary>"New best", shown when a won stage's coins beat its best.</summary>
    public SceneObject NewBest { get; init; } = null!;

    /// <summary>What the bar measures: the lost stage's distance covered, or the stages of the level done after a win.</summary>
    public Text TxtProgressCaption { get; init; } = null!;

    /// <summary>Where the restart button sits beside continue; alone it moves to the middle.</summary>
    public float RestartBesideContinueX { get; init; }

    /// <summary>
    /// Sets the title, the stage's name and, after a loss, its <paramref name="reason"/>; shows the continue button
    /// after a win only (centring a lone restart), puts the keys on continue after a win and on restart after a loss,
    /// and starts the bar at <paramref name="distance"/> with the session's money, so none of them keeps the last
    /// result's values.
    /// </summary>
    public void Bind(int score, float distance, bool isFail, LossReason reason = LossReason.None)
    {
        _reason = isFail ? reason : LossReason.None;
        SetTitleResult(isFail);
        TxtStage.Value = StageTitle.Label();
        ShowReasonAndCaption();
        BtnContinue.SceneObject.SetActive(!isFail);
        TxtStars.Enabled = false;
        NewBest.SetActive(false);
        var restart = BtnRestart.SceneObject.GetComponent<UiRect>()!;
        restart.AnchoredPosition = new(isFail ? 0f : RestartBesideContinueX, restart.AnchoredPosition.Y);
        if (FocusScope is { } focus)
        {
            focus.FirstFocus = isFail ? BtnRestart : BtnContinue;
            focus.Focus(focus.FirstFocus);
        }
        ProgressImage.FillAmount = distance;
        TxtScore.SetNumber(Game.Session.Money);
        _moneyMoved = false;
    }

    /// <summary>Shows the stars a won stage earned and, when its coins beat the stage's best, "New best".</summary>
    public void ShowStars(int stars, bool newBest)
    {
        TxtStars.Value = StarText(stars);
        TxtStars.Enabled = true;
        NewBest.SetActive(newBest);
    }

    /// <summary>Earned stars filled, the rest hollow: "★★☆" for 2.</summary>
    public static string StarText(int stars) => StarTexts[Math.Clamp(stars, 0, StageBest.MostStars)];

    private static readonly string[] StarTexts = ["☆☆☆", "★☆☆", "★★☆", "★★★"];

    public void SetTitleResult(bool isFail)
    {
        _isFail = isFail;
        TxtGameResult.Value = StageTitle.Result(isFail);
    }

    /// <summary>The line that says why a stage was lost, in the player's language; empty for no reason.</summary>
    public static string ReasonText(LossReason reason) =>
        reason == LossReason.None ? "" : Game.Localization.Translate(ReasonKey(reason));

    private static string ReasonKey(LossReason reason) => reason switch
    {
        LossReason.Caught => "result_reason_caught",
        LossReason.CaughtByBoss => "result_reason_caught_boss",
        LossReason.Blast => "result_reason_blast",
        LossReason.Fell => "result_reason_fell",
        LossReason.OutOfHealth => "result_reason_health",
        _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
    };

    /// <summary>Shows the money at once and fills the bar up to <paramref name="distance"/> in scaled time.</summary>
    public IEnumerator SetScoreValue(int value, float distance)
    {
        TxtScore.SetNumber(_moneyMoved ? Game.Session.Money : value);
        while (ProgressImage.FillAmount < distance)
        {
            yield return null;
            var before = ProgressImage.FillAmount;
            ProgressImage.FillAmount += Time.DeltaTime * FillSpeed;
            // The image keeps the fill within 0..1: a target beyond the full bar ends when the bar is full.
            if (ProgressImage.FillAmount == before && Time.DeltaTime > 0f)
                yield break;
        }
    }

    /// <summary>Plays the same stage again.</summary>
    public void OnButtonRestart()
    {
        StopAllRoutines();
        Gameplay.Instance.Restart();
    }

    /// <summary>Opens the settings window over the result.</summary>
    public void OnButtonSettings() => Game.UI.Show<WindowSettings>();

    /// <summary>Opens the shop over the result, where the coins just earned can be spent.</summary>
    public void OnButtonShop() => Game.UI.Show<WindowShop>();

    /// <summary>Moves the session on to the next stage and plays it.</summary>
    public void OnButtonContinue()
    {
        StopAllRoutines();
        Gameplay.Instance.Continue();
    }

    protected override void Awake()
    {
        base.Awake();
        BtnRestart.OnClick += OnButtonRestart;
        BtnContinue.OnClick += OnButtonContinue;
        BtnSettings.OnClick += OnButtonSettings;
        BtnShop.OnClick += OnButtonShop;
        BtnSaveReplay.OnClick += ReplaySaving.SaveAndShow;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Localization.OnLocalize += Relocalize;
        // Coins spent in the shop over the result leave the money shown here as it now is.
        _session = Game.Session;
        _session.OnChangeMoney += _moneyChanged;
        GameMusic.Menu();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Localization.OnLocalize -= Relocalize;
        if (_session is not null)
            _session.OnChangeMoney -= _moneyChanged;
        _session = null;
    }

    /// <summary>A language chosen over the result (its settings button): the title, the stage's name and the reason follow.</summary>
    private void Relocalize()
    {
        SetTitleResult(_isFail);
        TxtStage.Value = StageTitle.Label();
        ShowReasonAndCaption();
    }

    private void ShowReasonAndCaption()
    {
        TxtReason.Value = ReasonText(_reason);
        TxtProgressCaption.Value = Game.Localization.Translate(_isFail ? StageProgressKey : LevelProgressKey);
    }
}
