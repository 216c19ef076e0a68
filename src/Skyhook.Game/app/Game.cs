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
    private static Session? _session;
    private static Profile? _profile;
    private static Localization? _localization;
    private static Analytics? _analitics;
    private static AudioManager? _audioManager;
    private static bool _creatingServices;

    static Game() => StaticReset.Register(Reset);

    /// <summary>The screen and window manager; it listens to the scene loads of the engine state it was made in.</summary>
    public static ModuleUi UI
    {
        get
        {
            CreateServices();
            return _ui!;
        }
    }

    public static Session Session
    {
        get
        {
            CreateServices();
            return _session!;
        }
    }

    /// <summary>Stars, bests, the run and its figures: "profile.json", read and written with the session.</summary>
    public static Profile Profile
    {
        get
        {
            CreateServices();
            return _profile!;
        }
    }

    /// <summary>The translation service; it picks its table from the "Localization" asset when the services are made.</summary>
    public static Localization Localization
    {
        get
        {
            CreateServices();
            return _localization!;
        }
    }

    /// <summary>The analytics facade. The hub's name for it in the game's contract: do not rename.</summary>
    public static Analytics Analitics
    {
        get
        {
            CreateServices();
            return _analitics!;
        }
    }

    public static AudioManager AudioManager
    {
        get
        {
            CreateServices();
            return _audioManager!;
        }
    }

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
        CreateServices();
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

    /// <summary>
    /// Makes the services the first time any of them is asked for (the start-up hook asks before the first scene),
    /// in this order: the UI manager, the session (with its settings) and the profile, the translations, analytics,
    /// the audio manager. Made after the content is installed, so the translations find their asset, and made again
    /// on first use after a reset, so the UI manager listens to the fresh engine state.
    /// </summary>
    private static void CreateServices()
    {
        if (_audioManager != null || _creatingServices)
            return;
        _creatingServices = true;
        try
        {
            // Each one set as soon as it exists: a later constructor may reach for an earlier service.
            _ui = new ModuleUi();
            _session = new Session();
            _profile = new Profile();
            _localization = new Localization();
            _analitics = new Analytics(static () => Session.LaunchedCount);
            _audioManager = new AudioManager();
        }
        finally
        {
            _creatingServices = false;
        }
    }

    private static void Reset()
    {
        _ui?.Detach();
        _ui = null;
        _session = null;
        _profile = null;
        _localization = null;
        _analitics = null;
        _audioManager = null;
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
