using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The static service hub: the one place through which components reach the process-wide services, the
/// tuning asset, the saved session and the player's profile. Services are created when the hub is first touched;
/// the session and the profile are read at start-up and written when the application loses focus or quits, when
/// a stage ends and when the player continues or restarts.
/// </summary>
public static partial class Game
{
    public const string SESSION_FILE_PATH = "session.json";
    public const string ConfigResource = "Config";
    private const string ProfileWhat = "Saved profile";

    private static Config? _config;
    private static ApplicationHandler? _handler;
    private static SaveSlot<Session> _sessionSlot = NewSessionSlot();
    private static SaveSlot<Profile> _profileSlot = NewProfileSlot();
    private static ModuleUi? _ui;
    private static Localization? _localization;

    static Game()
    {
        StaticReset.Register(Reset);
        CreateServices();
    }

    /// <summary>
    /// The screen and window manager. Made on first use (the start-up hook touches it before the first
    /// scene), so after a reset it listens to the scene loads of the fresh engine state.
    /// </summary>
    public static ModuleUi UI => _ui ??= new ModuleUi();

    public static Session Session { get; private set; }

    /// <summary>Stars, bests, the run and its figures: "profile.json", read and written with the session.</summary>
    public static Profile Profile { get; private set; }

    /// <summary>The translation service, made on first use once the "Localization" asset is registered.</summary>
    public static Localization Localization => _localization ??= new Localization();

    public static Analytics Analitics { get; private set; }

    public static AudioManager AudioManager { get; private set; }

    /// <summary>The scene reference registry the latest scene installed; unset until a registry is created.</summary>
    public static SceneReferences? References { get; set; }

    /// <summary>The lifecycle hub; unset before start-up and after quit.</summary>
    public static IAppHandler? Handler => _handler;

    /// <summary>The gameplay controller; unset until the launch binds it with <see cref="SetGameplay"/>.</summary>
    public static Gameplay? GamePlay { get; private set; }

    /// <summary>The tuning asset, loaded from the resource "Config" on first read and kept.</summary>
    public static Config Config
    {
        get
        {
            if (_config != null)
                return _config;
            _config = Resources.Load<Config>(ConfigResource)
                ?? throw new InvalidOperationException($"No \"{ConfigResource}\" resource is registered: the tuning asset cannot be read.");
            return _config;
        }
    }

    /// <summary>Start-up hook before the first scene: the UI takes the player's scale, reads the session, counts and saves the launch, creates the lifecycle hub.</summary>
    public static void Initialize()
    {
        _ = UI;
        _ = Localization;
        DisplaySettings.Apply();
        Load();
        Shop.Settle();
        if (Resources.Contains(ConfigResource))
            Session.KeepWithin(Config);
        Profile.Reach(Session.CurrentLevelIdx, Session.CurrentStageIdx);
        // Saturates: a count at the top stays there instead of wrapping round to a negative number.
        if (Session.LaunchedCount < int.MaxValue)
            Session.LaunchedCount += 1;
        // Counted on disk at once: a run killed before its first save still counts as a launch.
        Save();
        var handler = new ApplicationHandler();
        _handler = handler;
        handler.OnAppFocus += AppFocus;
        handler.OnAppQuit += AppQuit;
        handler.OnUpdate += OnUpdate;
    }

    /// <summary>Start-up hook after the first scene has loaded: the lifecycle hub creates its scene object.</summary>
    public static void SceneReady() => _handler?.Initialize();

    /// <summary>Binds the gameplay controller once (creating it builds the current stage); later calls keep the one bound.</summary>
    public static void SetGameplay() => GamePlay ??= Gameplay.Instance;

    public static void Pause(bool enable) => Time.TimeScale = enable ? 0f : 1f;

    /// <summary>Asks the application to quit after this frame and lets go of the gameplay controller.</summary>
    public static void Quit()
    {
        Application.Quit();
        Gameplay.Dispose();
    }

    /// <summary>
    /// Reads the session, then the profile, each on its own: a profile that is missing or does not read never
    /// costs the session's progress. A file this process may not read is left alone, and this run does not write
    /// over it; a file that was read in part is written back at once, so its good fields are not only in the copy.
    /// </summary>
    public static void Load()
    {
        _sessionSlot.Load(Session, faults => SessionFile.Repair(Session, faults));
        _profileSlot.Load(Profile, Profile.Repair);
    }

    /// <summary>
    /// Writes the session and the profile; a disk that refuses a write is reported in one line (once until a
    /// save succeeds again) and the game goes on. Called on focus loss and quit, and when a stage ends or the
    /// player continues or restarts, so a crash or a kill loses at most the stage being played.
    /// </summary>
    public static void Save()
    {
        var session = Session.ForSaving();
        Profile.Reach(session.CurrentLevelIdx, session.CurrentStageIdx);
        // The profile first, with the receipt of a purchase made since the last save: a process killed between the two
        // writes leaves the purchase and its receipt on disk, and the next launch takes the coins the session missed.
        _profileSlot.Save(Resources.Contains(ConfigResource) ? Profile.ForSaving(Session, Config) : Profile);
        if (_sessionSlot.Save(session))
            Profile.Receipt.Close();
    }

    /// <summary>Per-frame work of the hub's services: the UI manager's back key and safe area, the controls key and the save-replay key.</summary>
    private static void OnUpdate()
    {
        UI.Update();
        WindowControls.HandleKey();
        ReplaySaving.HandleKey();
    }

    private static void AppFocus(bool focus)
    {
        if (!focus)
            Save();
    }

    private static void AppQuit()
    {
        try
        {
            Save();
        }
        finally
        {
            _handler = null;
        }
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(Session), nameof(Profile), nameof(Analitics), nameof(AudioManager))]
    private static void CreateServices()
    {
        Session = new Session();
        Profile = new Profile();
        Analitics = new Analytics(static () => Session.LaunchedCount);
        AudioManager = new AudioManager();
    }

    private static void Reset()
    {
        _ui?.Detach();
        _ui = null;
        _localization = null;
        CreateServices();
        _config = null;
        _handler = null;
        _sessionSlot = NewSessionSlot();
        _profileSlot = NewProfileSlot();
        References = null;
        GamePlay = null;
    }

    private static SaveSlot<Session> NewSessionSlot() => new(SESSION_FILE_PATH, SessionFile.What, SaveJsonContext.Files.Session);

    private static SaveSlot<Profile> NewProfileSlot() => new(Profile.FileName, ProfileWhat, SaveJsonContext.Files.Profile);
}
