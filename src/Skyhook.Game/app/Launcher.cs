using System.Collections;
using Skyhook.Engine;
using Sources.Core.ModuleInitialize;

namespace Sources;

/// <summary>
/// The launcher scene's component: on its first frame it queues the three weighted loading stages and runs
/// the loader, showing the progress. The last stage loads the gameplay scene, makes it active, unloads the
/// launcher (and with it this component) and binds the gameplay controller.
/// </summary>
public sealed class Launcher : Behaviour
{
    public const int LauncherScene = 0;
    public const int GameplayScene = 1;
    public const string DebugConsoleResource = "DebugConsole";

    /// <summary>Whether the launch goes into the playground instead of the stages (--playground).</summary>
    public static bool StartInPlayground { get; set; }

    static Launcher() => StaticReset.Register(static () => StartInPlayground = false);

    /// <summary>The bar whose fill shows the progress; it may be absent, and it is gone once the launcher unloads.</summary>
    public Image? _progressImage;

    /// <summary>The last progress shown; the loader's final report may arrive after this component is gone.</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        GameLoader.EventInitializeProcess += ShowProgress;
        GameLoader.Wait(Game.InitializeSharedServices(), 25);
        GameLoader.Wait(Game.InitializeInfrastructureServices(), 25);
        GameLoader.Wait(Launch(false), 50);
        GameLoader.Run();
    }

    /// <summary>The final stage: into the gameplay scene, out of the launcher.</summary>
    public IEnumerator Launch(bool runInBackground)
    {
        var first = StartInPlayground ? PlaygroundTravel.PlaygroundScene : GameplayScene;
        yield return Scenes.LoadAdditiveAsync(first);
        Application.RunInBackground = runInBackground;
        var console = Resources.Load<Template>(DebugConsoleResource);
        if (console != null)
            SceneObject.Instantiate(console);
        else
            Log.Warning($"No \"{DebugConsoleResource}\" template is registered; the log console is not available");
        Scenes.SetActiveScene(Scenes.GetByBuildIndex(first)!);
        Scenes.UnloadAsync(LauncherScene);
        if (!StartInPlayground)
            Game.SetGameplay();
    }

    private void ShowProgress(float progress)
    {
        if (!IsAlive)
            return;
        Progress = progress;
        if (_progressImage is { IsAlive: true })
            _progressImage.FillAmount = progress;
    }
}
