using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.World;

/// <summary>
/// A headless host with the real world templates and the shipped tuning, or the given one (Config.json's text)
/// for tests of logic rather than of the shipped numbers. <see cref="Build"/> binds the gameplay controller,
/// which generates the session's current stage; <see cref="Launch"/> starts the game as it ships instead, for
/// tests that run long enough for the launch to take over the scene.
/// </summary>
internal sealed class WorldStage : IDisposable
{
    public WorldStage(int levelIdx = 0, int stageIdx = 0, int seed = 7, string? tuning = null)
    {
        Host = GameHost.Create();
        if (tuning is not null)
            Resources.RegisterFactory(Sources.Game.ConfigResource, () => ConfigLoader.Parse(tuning, "Config.json"));
        Rand.Seed(seed);
        var session = Sources.Game.Session;
        session.ResetProgress();
        while (session.CurrentLevelIdx != levelIdx || session.CurrentStageIdx != stageIdx)
            session.SetNextStageIdx();
    }

    public HeadlessHost Host { get; }

    public Gameplay Gameplay => Gameplay.Instance;

    public Stage Stage => Gameplay.Stage;

    public LevelGenerator Generator => Gameplay.Stage.Generator;

    public WorldStage Build()
    {
        _ = Gameplay.Instance;
        return this;
    }

    public WorldStage Launch()
    {
        Host.Launch();
        return this;
    }

    public Building Roof(string name) => SceneObject.Find(name)!.GetComponent<Building>()!;

    public void Dispose() => Host.Dispose();
}
