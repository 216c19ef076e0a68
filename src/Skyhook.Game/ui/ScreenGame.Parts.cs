using Skyhook.Engine;

namespace Sources;

/// <summary>The HUD's parts, set by its template.</summary>
public sealed partial class ScreenGame
{
    private Button _btnRestart = null!;
    private Button _btnSettings = null!;
    private Text _txtTapToStart = null!;
    private Text _txtBonus = null!;
    private FixedJoystick _joystick = null!;
    private SceneObject _tapZone = null!;
    private SceneObject _startTutorial = null!;
    private Text _txtLevelComplete = null!;
    private Text _txtScore = null!;
    private ClipPlayer _scoreAnim = null!;
    private SceneObject _nextButton = null!;
    private SceneObject _distanceProgress = null!;
    private Image _distanceProgressFill = null!;
    private Image _mapPointResultIcon = null!;
    private SceneObject _bossHealth = null!;
    private Image _bossHealthFill = null!;
    private SceneObject _playerHealth = null!;
    private Image _playerHealthFill = null!;
    private SceneObject _controlsHint = null!;
    private Text _txtStage = null!;
    private Button? _btnPlayground;
    private Button? _btnLevels;
    private Button? _btnShop;
    private Text _txtGain = null!;
    private CanvasGroup? _prompts;
    private Text? _txtGainNote;
    private UiRect? _bannerPlace;
    private UiRect? _bannerTopPlace;
    private UiRect? _bannerLowPlace;

    /// <summary>The pause button, which opens the pause window.</summary>
    public Button BtnRestart { get => _btnRestart; init => _btnRestart = value; }

    /// <summary>The settings button, which opens the settings window.</summary>
    public Button BtnSettings { get => _btnSettings; init => _btnSettings = value; }

    /// <summary>The playground button, part of the start tutorial, so it is there only before the first tap.</summary>
    public Button? BtnPlayground { get => _btnPlayground; init => _btnPlayground = value; }

    /// <summary>The levels button, part of the start tutorial like the playground's: it opens the levels window.</summary>
    public Button? BtnLevels { get => _btnLevels; init => _btnLevels = value; }

    /// <summary>The shop button, part of the start tutorial like the levels button: it opens the shop.</summary>
    public Button? BtnShop { get => _btnShop; init => _btnShop = value; }

    public Text TxtBonus { get => _txtBonus; init => _txtBonus = value; }

    /// <summary>"Level 2 · Stage 1/3": the stage being played.</summary>
    public Text TxtStage { get => _txtStage; init => _txtStage = value; }

    /// <summary>"Ring +12": the money just earned and what paid it, shown for a moment beside the stage's name.</summary>
    public Text TxtGain { get => _txtGain; init => _txtGain = value; }

    /// <summary>Under the gain: how a bonus is reckoned ("9 × the money earned in this stage").</summary>
    public Text? TxtGainNote { get => _txtGainNote; init => _txtGainNote = value; }

    /// <summary>The hints and banners with their plates, faded out while a window is open over the HUD.</summary>
    public CanvasGroup? Prompts { get => _prompts; init => _prompts = value; }

    /// <summary>The banner with its plate, moved as one between its two places.</summary>
    public UiRect? BannerPlace { get => _bannerPlace; init => _bannerPlace = value; }

    /// <summary>Where the banner shows: under the HUD's top row, or in the hint's band when no hint can show with it.</summary>
    public UiRect? BannerTopPlace { get => _bannerTopPlace; init => _bannerTopPlace = value; }

    public UiRect? BannerLowPlace { get => _bannerLowPlace; init => _bannerLowPlace = value; }

    public FixedJoystick Joystick { get => _joystick; init => _joystick = value; }

    public SceneObject StartTutorial { get => _startTutorial; init => _startTutorial = value; }

    public ClipPlayer ScoreAnim { get => _scoreAnim; init => _scoreAnim = value; }

    public SceneObject DistanceProgress { get => _distanceProgress; init => _distanceProgress = value; }

    public Image DistanceProgressFill { get => _distanceProgressFill; init => _distanceProgressFill = value; }

    public Image MapPointResultIcon { get => _mapPointResultIcon; init => _mapPointResultIcon = value; }

    public SceneObject BossHealth { get => _bossHealth; init => _bossHealth = value; }

    public Image BossHealthFill { get => _bossHealthFill; init => _bossHealthFill = value; }

    public SceneObject PlayerHealth { get => _playerHealth; init => _playerHealth = value; }

    public Image PlayerHealthFill { get => _playerHealthFill; init => _playerHealthFill = value; }

    /// <summary>"F1: controls" with the start tutorial, shown on the first launch only.</summary>
    public SceneObject ControlsHint { get => _controlsHint; init => _controlsHint = value; }

    internal Text TapToStartText { init => _txtTapToStart = value; }

    internal Text LevelCompleteText { init => _txtLevelComplete = value; }

    internal Text ScoreText { init => _txtScore = value; }

    internal SceneObject NextButtonObject { init => _nextButton = value; }

    internal SceneObject TapZoneObject { init => _tapZone = value; }
}
