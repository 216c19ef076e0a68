using System.Diagnostics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Tests.Shared;
using Sources;
using Xunit.Abstractions;

namespace Skyhook.Game.Tests.Playability;

/// <summary>
/// A tuning at the edge of what the loader takes still plays: each stage shape at the budget is built whole and
/// runs at least as fast as real time headless. The floor is far below what a warm machine does (the bounds
/// benchmark prints the figures); it catches a budget that lets a stage crawl, not a slow machine.
/// </summary>
[Collection("Game")]
public sealed class TuningBoundsPlayTests(ITestOutputHelper output)
{
    private const int Frames = 60 * 30;

    public static TheoryData<string> ShapeNames => [.. BoundsTuning.Shapes.Select(shape => shape.Name)];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_stage_at_the_budget_plays_at_least_at_real_time(string name)
    {
        var shape = BoundsTuning.Shapes.Single(s => s.Name == name).Build;
        var json = BoundsTuning.Json(shape);
        using var host = GameHost.Create();
        Resources.RegisterFactory(Sources.Game.ConfigResource, () => ConfigLoader.Parse(json, ConfigLoader.FileName, static n => Resources.Holds<Template>(n)));
        host.Launch();
        AutoPlayer.Install();
        Assert.Equal(shape.Roofs, Gameplay.Instance.Stage.Roofs.Count);

        var played = false;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            host.Frame();
            played |= Gameplay.Current?.CurrentState is MoveState;
        }
        watch.Stop();

        var gameSeconds = Frames * host.FrameSeconds;
        output.WriteLine($"{name} ({shape.Pieces} pieces): {gameSeconds:F0} game seconds in {watch.Elapsed.TotalSeconds:F1} s");
        Assert.True(played, "The autoplayer never started the stage");
        Assert.True(gameSeconds >= watch.Elapsed.TotalSeconds, $"{gameSeconds:F0} game seconds took {watch.Elapsed.TotalSeconds:F1} s");
    }
}
