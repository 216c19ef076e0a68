using Skyhook.Content.World;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

/// <summary>
/// A headless host with the shipped tuning and the real world templates. <see cref="Build"/> binds the
/// gameplay controller, which generates the session's current stage.
/// </summary>
internal sealed class WorldStage : IDisposable
{
    public WorldStage(int levelIdx = 0, int stageIdx = 0, int seed = 7)
    {
        Host = new HeadlessHost();
        Rand.Seed(seed);
        WorldContent.Register();
        Sources.Game.Config = ConfigLoader.LoadShipped();
        Sources.Game.Session.CurrentLevelIdx = levelIdx;
        Sources.Game.Session.CurrentStageIdx = stageIdx;
    }

    public HeadlessHost Host { get; }

    public Gameplay Gameplay => Gameplay.Instance;

    public LevelGenerator Generator => Gameplay.levelGenerator!;

    public WorldStage Build()
    {
        _ = Gameplay.Instance;
        return this;
    }

    public Building Roof(string name) => SceneObject.Find(name)!.GetComponent<Building>()!;

    public void Dispose() => Host.Dispose();
}
