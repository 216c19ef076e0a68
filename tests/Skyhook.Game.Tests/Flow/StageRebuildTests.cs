using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>The one road from a stage to a fresh one, through Restart and Continue.</summary>
public sealed class StageRebuildTests
{
    public enum Rebuild
    {
        Restart,
        Continue,
    }

    /// <summary>
    /// A player object that subscribes while it is made (as a gun could) hears the bus on every stage: the bus is
    /// emptied of the old stage's listeners before the new stage is built, not after. The rebuilt stage starts
    /// from nothing: its own start roof, no roof entered, no hook prompt, and the save holds where it now is.
    /// </summary>
    [Theory]
    [InlineData(Rebuild.Restart)]
    [InlineData(Rebuild.Continue)]
    public void A_stage_object_subscribed_while_it_is_made_hears_the_bus_after_a_rebuild(Rebuild rebuild)
    {
        using var host = GameHost.Create();
        var shipped = Resources.Load<Template>(Sources.Game.Config.Player)!;
        Resources.Register(new Template(shipped.Name, () =>
        {
            var root = shipped.Build();
            root.AddComponent<ListensFromAwake>();
            return root;
        }));
        host.Launch();
        var gameplay = Gameplay.Instance;
        var stage = gameplay.Stage;
        var first = gameplay.player!.GetComponent<ListensFromAwake>()!;
        Translator.Send(InnerProtocol.OneShootLeft);
        Assert.Equal(1, first.Heard);

        host.PressKey(Key.Space);
        host.RunSeconds(2f);
        MoveState.isSend = true;
        gameplay.SetState(rebuild == Rebuild.Restart ? Gameplay.TypeStates.GameOver : Gameplay.TypeStates.Win);
        if (rebuild == Rebuild.Restart)
            gameplay.Restart();
        else
            gameplay.Continue();
        host.RunFrames(2);

        var again = gameplay.player!.GetComponent<ListensFromAwake>()!;
        Assert.NotSame(first, again);
        Translator.Send(InnerProtocol.OneShootLeft);
        Assert.Equal((1, 1), (first.Heard, again.Heard));

        Assert.IsType<IdleState>(gameplay.CurrentState);
        Assert.Same(stage, gameplay.Stage);
        var startRoof = stage.CurrentElement.GetComponent<Building>();
        Assert.Equal("START", stage.CurrentElement.Name);
        Assert.Same(startRoof, ForwardState.currentFloor);
        Assert.Equal((0, false), (ForwardState.Counter, MoveState.isSend));
        var stageIdx = rebuild == Rebuild.Restart ? 0 : 1;
        Assert.Equal((0, stageIdx), (stage.LevelIdx, stage.StageIdx));
        Assert.Contains($"\"_currentMissionIdx\":{stageIdx}", File.ReadAllText(Path.Combine(host.DataFolder, "session.json")), StringComparison.Ordinal);
    }

    /// <summary>Code that only looks at the controller before there is one finds none and builds no stage.</summary>
    [Fact]
    public void Looking_for_the_controller_before_there_is_one_builds_nothing()
    {
        using var host = GameHost.Create();

        Assert.Null(Gameplay.Current);
        Assert.Null(LevelGenerator.Active);
        Assert.Null(LevelGenerator.NextElement);
        Assert.Null(ForwardState.currentFloor);
        Assert.Equal((0, false), (ForwardState.Counter, MoveState.isSend));

        Assert.Null(Gameplay.Current);
        Assert.Null(SceneObject.Find("Player"));
        Assert.DoesNotContain(host.Log.Lines, line => line.Contains("Level:", StringComparison.Ordinal));
    }

    private sealed class ListensFromAwake : Behaviour
    {
        private CustomSignal? _signal;

        public int Heard { get; private set; }

        protected internal override void Awake()
        {
            _signal = _ => Heard++;
            Translator.Add<InnerProtocol>(_signal);
        }

        protected internal override void OnDestroy() => Translator.Remove<InnerProtocol>(_signal);
    }
}
