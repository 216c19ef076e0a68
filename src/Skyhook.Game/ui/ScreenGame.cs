using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The in-level HUD: hint and banner texts, the money counter with its pulse, the vertical level progress bar
/// with its marker, the player's and the boss's health bars, the start tutorial and the pause button. It
/// follows the bus only while it is enabled; every enabling resets the bars, the earned score and the
/// money text. The full-screen tap zone under everything else takes the aiming touches.
/// </summary>
public sealed partial class ScreenGame : UiScreen, IGameplayListener
{
    public const string HookHintKey = "ui_hint_hook";
    public const string BonusBannerKey = "ui_banner_bonus";
    public const string BossBannerKey = "ui_banner_boss";

    /// <summary>The roof's hint: shooting lasts as long as the button is held.</summary>
    public const string ShootHintKey = "hint_shoot";

    /// <summary>The roof's hint with toggle shooting: a press starts shooting, the next one stops it.</summary>
    public const string ShootToggleHintKey = "hint_shoot_toggle";

    /// <summary>How long the "+N" of a gain stays beside the money counter, in scaled seconds.</summary>
    public const float GainSeconds = 1.2f;

    private static readonly Color HintColor = Color.White;
    private static readonly Color BannerColor = new(1f, 0.16f, 0.12f);

    private float _gainLeft;

    private readonly CustomSignal _signalMessage;
    private readonly CustomEvent _hitEvent;
    private int _score;
    private int prevDist;
    private Func<string>? _hint;
    private Func<string>? _banner;
    private int _promptVersion;
    private readonly Action<int> _moneyChanged;
    private Session? _session;

    public ScreenGame()
    {
        _signalMessage = OnSignalMessage;
        _hitEvent = OnHealthData;
        _moneyChanged = money => _txtScore.SetNumber(money);
    }

    public Text TxtTapToStart => _txtTapToStart;

    public Text TxtLevelComplete => _txtLevelComplete;

    public Text TxtScore => _txtScore;

    public SceneObject NextButton => _nextButton;

    /// <summary>Whether a hint is showing; the move state waits for taps only then.</summary>
    public bool IsActiveTapToStart => _txtTapToStart.Enabled;

    /// <summary>The full-screen area that takes the aiming touches.</summary>
    public SceneObject TapZone => _tapZone;

    /// <summary>The tap zone's current aiming angles in degrees: yaw (x) and pitch (y) of the pointer.</summary>
    public float JoystickHor => TapButton?.screenPoint.X ?? 0f;

    public float JoystickVer => TapButton?.screenPoint.Y ?? 0f;

    private CustomButton? TapButton => _tapZone.GetComponent<CustomButton>();

    /// <summary>
    /// Whether a stage was being played when the last frame ended. The back key pauses only then, so the
    /// Escape that ends the wait for the first tap (any key starts play) does not pause the stage it starts.
    /// </summary>
    public bool WasPlayingLastFrame { get; private set; }

    /// <summary>Money earned since the screen was last enabled: the base of the bonus multipliers.</summary>
    public int Score => _score;

    /// <summary>Updates the bar and the marker; called by the move state every frame.</summary>
    public void Progress(float totalDistanceToFinish, float distanceCovered)
    {
        var ratio = distanceCovered / totalDistanceToFinish;
        var percentage = (int)(ratio * 100f);
        if (percentage != prevDist)
        {
            LevelAnalytics?.Progression(percentage);
            prevDist = percentage;
        }
        _distanceProgressFill.FillAmount = ratio;

        var marker = _mapPointResultIcon.Rect;
        var height = _distanceProgressFill.Rect.Size.Y;
        marker.AnchoredPosition = new(marker.AnchoredPosition.X, height * Math.Clamp(ratio, 0f, 1f));
    }

    /// <summary>Adds money the move state passes on from the bus.</summary>
    public void SetScore(int score)
    {
        _score += score;
        GainMoney(score, PointGain());
    }

    /// <summary>(v - oldMin) * |newMax - newMin| / |oldMax - oldMin| + newMin, unclamped.</summary>
    public static float ReRange(float currentValue, float oldMin, float oldMax, float newMin, float newMax) =>
        (currentValue - oldMin) * MathF.Abs(newMax - newMin) / MathF.Abs(oldMax - oldMin) + newMin;

    public void OnSignalMessage(object code)
    {
        switch ((ScreenMessageProtocol)code)
        {
            case ScreenMessageProtocol.Empty:
                _startTutorial.SetActive(false);
                _txtTapToStart.Enabled = false;
                _txtBonus.Enabled = false;
                _playerHealth.SetActive(true);
                break;
            case ScreenMessageProtocol.Hook:
                HintOn(HookHint);
                _txtBonus.Enabled = false;
                break;
            case ScreenMessageProtocol.Shoot:
                HintOn(ShootHint);
                _txtBonus.Enabled = false;
                break;
            case ScreenMessageProtocol.Start:
                _startTutorial.SetActive(true);
                _txtTapToStart.Enabled = false;
                Announce();
                _bossHealth.SetActive(false);
                _playerHealth.SetActive(false);
                _distanceProgress.SetActive(true);
                break;
            case ScreenMessageProtocol.Bonus:
                BannerOn(BonusBanner, low: true);
                _txtTapToStart.Enabled = false;
                break;
            case ScreenMessageProtocol.GetBonus:
                GainMoney(_score, BonusGain());
                _score *= 2;
                break;
            case ScreenMessageProtocol.Boss:
                BannerOn(BossBanner);
                HintOn(ShootHint);
                _bossHealth.SetActive(true);
                _distanceProgress.SetActive(false);
                break;
            case ScreenMessageProtocol.BossDie:
                GainMoney(BossMultiplier * _score, Gain.Boss);
                break;
        }
    }

    public void OnHealthData(object code, object data)
    {
        switch ((DataProtocol)code)
        {
            case DataProtocol.PlayerHit:
                _playerHealthFill.FillAmount = ReRange((int)data, 0, Loadout.MaxHealth, 0, 1);
                break;
            case DataProtocol.BossHit:
                _bossHealthFill.FillAmount = ReRange((int)data, 0, Game.Config.LevelSettings[Game.Session.CurrentLevelIdx].BossHealth, 0, 1);
                break;
        }
    }

    /// <summary>
    /// The pause button: opens the pause window. Once a stage has ended the result screen is on its way, so the
    /// button does nothing then: a restart under it would be overrun.
    /// </summary>
    public void OnButtonRestart()
    {
        if (Gameplay.Current?.CurrentState is not (null or IdleState or MoveState))
            return;
        Game.UI.Show<WindowPause>();
    }

    /// <summary>
    /// Resets the bars, the earned score and the money text and listens to the bus afresh, as every showing
    /// does; a restart from the pause window calls it for the HUD that stays up.
    /// </summary>
    public void StartOver()
    {
        // The stage's own state first: nothing that shows a text may leave the last stage's score in this one.
        _score = 0;
        HideGain();
        ListenForKills(true);
        RelabelRings();
        WasPlayingLastFrame = false;

        Translator.Remove<ScreenMessageProtocol>(_signalMessage);
        Translator.Remove<DataProtocol>(_hitEvent);
        Translator.Add<ScreenMessageProtocol>(_signalMessage);
        Translator.Add<DataProtocol>(_hitEvent);

        _bossHealth.SetActive(false);
        _playerHealth.SetActive(false);
        _bossHealthFill.FillAmount = 1f;
        _playerHealthFill.FillAmount = 1f;
        _distanceProgress.SetActive(true);
        _distanceProgressFill.FillAmount = 0f;

        var marker = _mapPointResultIcon.Rect;
        marker.AnchoredPosition = new(marker.AnchoredPosition.X, 0f);
        _txtStage.Value = StageTitle.Label();

        // A restart or continue sends the idle state's Start before this showing listens: greet the stage here too.
        if (Gameplay.Current?.CurrentState is IdleState)
        {
            _startTutorial.SetActive(true);
            Announce();
        }

        // Only the very first launch points out the controls overlay; after that the player knows F1.
        _controlsHint.SetActive(Game.Session.LaunchedCount <= 1);

        _txtScore.SetNumber(Game.Session.Money);
    }

    /// <summary>The levels button: opens the levels window while the stage waits for its first tap.</summary>
    public void OnButtonLevels()
    {
        if (Gameplay.Current?.CurrentState is IdleState)
            Game.UI.Show<WindowLevels>();
    }

    /// <summary>The shop button: opens the shop while the stage waits for its first tap.</summary>
    public void OnButtonShop()
    {
        if (Gameplay.Current?.CurrentState is IdleState)
            Game.UI.Show<WindowShop>();
    }

    /// <summary>The settings button: opens the settings window, which pauses a stage while it is open.</summary>
    public void OnButtonSettings() => Game.UI.Show<WindowSettings>();

    protected override void Awake()
    {
        base.Awake();
        _btnRestart.OnClick += OnButtonRestart;
        _btnSettings.OnClick += OnButtonSettings;
        if (_btnPlayground is not null)
            _btnPlayground.OnClick += PlaygroundTravel.Enter;
        if (_btnLevels is not null)
            _btnLevels.OnClick += OnButtonLevels;
        if (_btnShop is not null)
            _btnShop.OnClick += OnButtonShop;
        _tapZone.SetActive(true);
        _joystick.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The pause window and the waiting screen's menu are the game's exit windows: the module must know them before
        // the first Escape.
        Game.UI.Get<WindowPause>();
        Game.UI.Get<WindowMenu>();
        Game.Localization.OnLocalize += Relocalize;
        // The counter follows every change of the balance, so it agrees with the shop when coins are spent there.
        _session = Game.Session;
        _session.OnChangeMoney += _moneyChanged;
        ReadGainWording();
        StartOver();
    }

    protected override void Update()
    {
        // The hint names the button of the device in use: a player who picks up the pad sees "Press A to hook".
        if (InputPrompt.Version != _promptVersion)
        {
            _promptVersion = InputPrompt.Version;
            Relocalize();
        }
        // Windows draw over the HUD: the hints and banners under them give way, so none shows through a panel.
        if (_prompts is { } prompts)
            prompts.Alpha = Game.UI.ActiveWindowsCount > 0 ? 0f : 1f;
        LabelRings();
        if (!_txtGain.Enabled)
            return;
        _gainLeft -= Time.DeltaTime;
        if (_gainLeft <= 0f)
            HideGain();
    }

    protected override void LateUpdate() => WasPlayingLastFrame = Gameplay.Current?.CurrentState is MoveState;

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Localization.OnLocalize -= Relocalize;
        if (_session is not null)
            _session.OnChangeMoney -= _moneyChanged;
        _session = null;
        StopAllRoutines();
        Translator.Remove<ScreenMessageProtocol>(_signalMessage);
        Translator.Remove<DataProtocol>(_hitEvent);
        ListenForKills(false);
    }

    /// <summary>The gameplay controller's level analytics handle; none before a controller exists.</summary>
    private static Corvane.TesselSDK.Analytics.ILevel? LevelAnalytics => Gameplay.Current?.analitic;

    /// <summary>A language change: the stage label, and the hint or banner that shows, are said again in the new language.</summary>
    private void Relocalize()
    {
        ReadGainWording();
        _txtStage.Value = StageTitle.Label();
        if (_hint != null)
            _txtTapToStart.Value = _hint();
        if (_banner != null)
            _txtBonus.Value = _banner();
    }

    /// <summary>Greets a level's first stage and its boss stage with a banner; other stages start with none.</summary>
    private void Announce()
    {
        if (StageTitle.Announcement() is not null)
            BannerOn(static () => StageTitle.Announcement() ?? "");
        else
            _txtBonus.Enabled = false;
    }

    private static string HookHint() => InputPrompt.Hook();

    // With toggled shooting no button is held, whatever the device, so that hint names none.
    private static string ShootHint() => AccessibilitySettings.ToggleShooting ? Game.Localization.Translate(ShootToggleHintKey) : InputPrompt.Shoot();

    private static string BonusBanner() => Game.Localization.Translate(BonusBannerKey);

    private static string BossBanner() => Game.Localization.Translate(BossBannerKey);

    /// <summary>Shows the hint that <paramref name="text"/> words in the current language, and keeps it for a language change.</summary>
    private void HintOn(Func<string> text)
    {
        _hint = text;
        _txtTapToStart.Value = text();
        _txtTapToStart.Color = HintColor;
        _txtTapToStart.Enabled = true;
    }

    /// <summary>
    /// Shows the banner that <paramref name="text"/> words; <paramref name="low"/> puts it in the hint's band, for a
    /// banner that no hint shows with, so it leaves the sky ahead (where the rings fly) clear.
    /// </summary>
    private void BannerOn(Func<string> text, bool low = false)
    {
        if (_bannerPlace is { } place && (low ? _bannerLowPlace : _bannerTopPlace) is { } slot)
        {
            place.AnchorMin = slot.AnchorMin;
            place.AnchorMax = slot.AnchorMax;
            place.Pivot = slot.Pivot;
            place.AnchoredPosition = slot.AnchoredPosition;
        }
        _banner = text;
        _txtBonus.Value = text();
        _txtBonus.Color = BannerColor;
        _txtBonus.Enabled = true;
    }
}
