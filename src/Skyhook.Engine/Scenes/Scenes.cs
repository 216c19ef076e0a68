namespace Skyhook.Engine;

/// <summary>
/// Scene management. Content registers a builder per build index; loads are additive and asynchronous: a load
/// asked for in one frame builds its objects in the scene phase of the next frame, wakes them, raises
/// <see cref="SceneLoaded"/> and then reports done. Unloads tear the scene's objects down in that phase too,
/// except objects kept across scenes.
/// </summary>
public static class Scenes
{
    private static readonly Dictionary<int, SceneDefinition> Definitions = [];
    private static readonly List<Scene> Loaded = [];
    private static readonly List<PendingLoad> PendingLoads = [];
    private static readonly List<(Scene Scene, AsyncOperation Operation)> PendingUnloads = [];

    static Scenes() => StaticReset.Register(Reset);

    /// <summary>Raised when a loaded scene's objects are awake, before its load operation reports done.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>The pseudo-scene that holds objects kept across scene unloads.</summary>
    public static Scene Persistent { get; private set; } = new(-1, "KeepAcrossScenes");

    /// <summary>The scene that new objects join; null before any scene has loaded.</summary>
    public static Scene? ActiveScene { get; private set; }

    public static void Register(int buildIndex, string name, Action build) =>
        Definitions[buildIndex] = new SceneDefinition(buildIndex, name, build);

    public static bool IsRegistered(int buildIndex) => Definitions.ContainsKey(buildIndex);

    public static Scene? GetByBuildIndex(int buildIndex) => Loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);

    public static void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene {scene} is not loaded");
        ActiveScene = scene;
    }

    /// <summary>Starts an additive load; the scene's objects exist from the scene phase of the next frame.</summary>
    public static AsyncOperation LoadAdditiveAsync(int buildIndex)
    {
        var definition = Find(buildIndex);
        var op = new AsyncOperation();
        PendingLoads.Add(new PendingLoad(definition, op, Time.FrameCount));
        return op;
    }

    public static AsyncOperation UnloadAsync(int buildIndex)
    {
        var op = new AsyncOperation();
        var scene = GetByBuildIndex(buildIndex);
        if (scene == null)
            op.Complete();
        else
            PendingUnloads.Add((scene, op));
        return op;
    }

    /// <summary>Loads a scene at once and makes it active: the host's first scene.</summary>
    public static Scene LoadImmediate(int buildIndex)
    {
        var scene = Build(Find(buildIndex));
        ActiveScene ??= scene;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>The scene phase of the frame: finishes loads asked for in earlier frames, then unloads.</summary>
    internal static void CompletePending()
    {
        for (var i = 0; i < PendingLoads.Count; i++)
        {
            var pending = PendingLoads[i];
            if (pending.RequestedFrame >= Time.FrameCount)
                continue;
            PendingLoads.RemoveAt(i--);
            try
            {
                var scene = Build(pending.Definition);
                ActiveScene ??= scene;
                SceneLoaded?.Invoke(scene);
            }
            catch (Exception e)
            {
                // A failing builder keeps what it made; the load still completes so nothing waits forever.
                Log.Error($"Loading scene {pending.Definition.Name} ({pending.Definition.BuildIndex}) failed");
                Log.Exception(e);
            }
            pending.Operation.Complete();
        }
        for (var i = 0; i < PendingUnloads.Count; i++)
        {
            var (scene, op) = PendingUnloads[i];
            PendingUnloads.RemoveAt(i--);
            foreach (var root in scene.GetRootObjects())
                World.Destroy(root);
            scene.IsLoaded = false;
            Loaded.Remove(scene);
            if (ActiveScene == scene)
                ActiveScene = Loaded.Count > 0 ? Loaded[0] : null;
            op.Complete();
        }
    }

    private static Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(definition.BuildIndex, definition.Name);
        Loaded.Add(scene);
        World.BuildingScene = scene;
        World.BeginBuild();
        try
        {
            definition.Build();
        }
        finally
        {
            World.BuildingScene = null;
            scene.IsLoaded = true;
            World.EndBuild();
        }
        return scene;
    }

    private static SceneDefinition Find(int buildIndex) =>
        Definitions.TryGetValue(buildIndex, out var d)
            ? d
            : throw new InvalidOperationException($"No scene is registered at build index {buildIndex}");

    private static void Reset()
    {
        Definitions.Clear();
        Loaded.Clear();
        PendingLoads.Clear();
        PendingUnloads.Clear();
        ActiveScene = null;
        Persistent = new Scene(-1, "KeepAcrossScenes");
        SceneLoaded = null;
    }

    private sealed record SceneDefinition(int BuildIndex, string Name, Action Build);

    private sealed record PendingLoad(SceneDefinition Definition, AsyncOperation Operation, int RequestedFrame);
}
