/*
 * Checks the way a stage is built from: the order, names, tags and positions of its pieces, what
 * its first and last roofs carry, and how it shortens as the player moves on. The stages are built
 * but not launched, so the tests drive StepWay and ReMoveLevel by hand and run a frame only where
 * a destroyed piece has to be gone. The way and the current floor are static state, which each new
 * WorldStage sets up again before a test reads it.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Skyhook.Engine;
using Skyhook.Game.Tests.Tuning;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed partial class LevelGeneratorTests
{
    [GeneratedRegex(@"^(START|Fly platform \d+|Build \d+|Bonus platform \d+|FINISH|BOSS)$")]
    private static partial Regex PieceName();

    /// <summary>On a plain fixture level (one anchor a gap): a stage ends in three rings and the finish, the last in an anchor and the boss.</summary>
    [Theory]
    [InlineData(0, "Bonus platform 6,Bonus platform 7,Bonus platform 8,FINISH")]
    [InlineData(1, "Fly platform 6,BOSS")]
    public void A_stage_of_three_sections_is_the_start_two_roofs_and_its_end(int stageIdx, string ending)
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: stageIdx, tuning: MinimalConfig.TwoStageLevel()).Build();

        var way = stage.Stage.Way;
        var names = way.Select(piece => piece.Name).ToList();
        Assert.All(names, name => Assert.Matches(PieceName(), name));
        // Numbered names count the way's length when each piece was added.
        string[] start = ["START", "Fly platform 2", "Build 3", "Fly platform 4", "Build 5"];
        // The ending comes in as one comma-separated string because the two stages end in a
        // different number of pieces.
        Assert.Equal([.. start, .. ending.Split(',')], names);

        Assert.Equal(0, stage.Generator.numberSection - 1);
        // Only the roofs are in this list: START, Build 3, Build 5 and the end roof. Anchors and
        // rings are part of the way but not of it.
        Assert.Equal(4, LevelGenerator.PoolPlatform.Count);
        // Zipping the way with itself shifted by one pairs each piece with its follower, so two
        // pieces at the same Z would fail too.
        Assert.All(way.Zip(way.Skip(1)), pair => Assert.True(pair.First.Transform.Position.Z < pair.Second.Transform.Position.Z));
        Assert.All(way.Where(p => p.Name.Contains("platform")), p => Assert.Equal("CanGrapple", p.Tag));
        Assert.All(LevelGenerator.PoolPlatform, p => Assert.Equal("Floor", p.Tag));
    }

    [Fact]
    public void The_start_roof_carries_the_player_and_the_end_roof_is_marked()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 0).Build();

        var start = stage.Roof("START");
        Assert.Equal(-75f, start.Transform.Position.Z);
        Assert.Same(start, ForwardState.currentFloor);
        var player = stage.Gameplay.player!;
        Assert.Equal("Player", player.Name);
        // The player starts 10 units above the roof's first grounded point, and the move point
        // starts exactly where the player is.
        Assert.Equal(start.GroundedPoints[0].Position + Vector3.UnitY * 10f, player.Transform.Position);
        Assert.Equal(player.Transform.Position, stage.Gameplay.movePoint!.Transform.Position);
        Assert.Equal("Move point", stage.Gameplay.movePoint.Name);

        var finish = stage.Roof("FINISH");
        Assert.Equal(Building.Type.Finish, finish.BuildingType);
        Assert.Empty(finish.Enemies);
        Assert.Equal(finish.GroundedPoints[0].Position, LevelGenerator.FinishPosition);
        Assert.Equal(finish.EnderDistance, stage.Generator.Distance);

        // Opening enemies wait on the start and the ordinary roofs, initialised with the player.
        Assert.NotEmpty(start.Enemies);
        Assert.Equal("START enemy 1", start.Enemies[0].Name);
        // The first three are the start and the two ordinary roofs; the fourth is the finish,
        // which was just shown to be empty.
        Assert.All(LevelGenerator.PoolPlatform.Take(3), roof => Assert.NotEmpty(roof.GetComponent<Building>()!.Enemies));
    }

    [Fact]
    public void The_boss_roof_is_marked_and_waits_for_its_encounter()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 1).Build();

        var boss = stage.Roof("BOSS");
        Assert.Equal(Building.Type.Boss, boss.BuildingType);
        Assert.Empty(boss.Enemies);
        // The roof has no enemy until one is asked for, and that one is the boss. Its name is the
        // roof's name followed by BOSS, hence the doubled word.
        Assert.Equal("BOSS BOSS", boss.SpawnEnemy(Vector3.Zero).Name);
        Assert.True(boss.Enemies[0]._boss);
    }

    [Fact]
    public void The_first_stage_writes_its_log_line()
    {
        using var stage = new WorldStage(levelIdx: 0, stageIdx: 0).Build();

        Assert.Contains(stage.Host.Log.Entries, entry => entry.Message == "<color=green>Level:0/Stage0</color>");
    }

    /// <summary>
    /// The limit is exclusive: at 3500 nothing moves, at 3500.5 the first block goes to the front.
    /// Blocks lie 3300 apart, so it lands at 6600 + 3300 = 9900 and becomes last in the list.
    /// </summary>
    [Fact]
    public void The_city_block_left_behind_moves_to_the_front_just_past_3500()
    {
        using var stage = new WorldStage().Build();
        var city = stage.Stage.City;
        Assert.Equal(new[] { 0f, 3300f, 6600f }, city.Select(block => block.Transform.Position.Z));
        var first = city[0];
        var movePoint = stage.Gameplay.movePoint!;

        movePoint.Transform.Position = new Vector3(0f, 0f, 3500f);
        stage.Stage.ReMoveLevel();
        Assert.Same(first, city[0]);

        movePoint.Transform.Position = new Vector3(0f, 0f, 3500.5f);
        stage.Stage.ReMoveLevel();
        // A second call from the same spot must not move another block.
        stage.Stage.ReMoveLevel();
        Assert.Equal(new[] { 3300f, 6600f, 9900f }, city.Select(block => block.Transform.Position.Z));
        Assert.Same(first, city[2]);
    }

    [Fact]
    public void Stepping_the_way_destroys_the_passed_piece_and_follows_the_roof_ahead()
    {
        using var stage = new WorldStage().Build();
        var way = stage.Stage.Way;
        var start = way[0];
        var startRoof = start.GetComponent<Building>();
        // Set by hand so that the reset done by StepWay can be seen.
        MoveState.isSend = true;

        // Onto the first anchor: the floor changes only when the piece after it is a roof.
        var expectFloor = way[2].CompareTag("Floor") ? way[2].GetComponent<Building>() : ForwardState.currentFloor;
        Assert.False(LevelGenerator.StepWay());
        Assert.Same(expectFloor, ForwardState.currentFloor);
        Assert.False(start.IsAlive);
        Assert.False(MoveState.isSend);

        while (!LevelGenerator.NextElement!.CompareTag("Floor"))
        {
            Assert.Same(startRoof, ForwardState.currentFloor);
            LevelGenerator.StepWay();
        }
        LevelGenerator.StepWay();
        // The floor already changed one step earlier, when this roof was still the next element,
        // so arriving on it must leave the floor as it is.
        Assert.Same(LevelGenerator.CurrentElement.GetComponent<Building>(), ForwardState.currentFloor);

        // The destroyed start roof leaves the walk list on a later frame.
        Assert.Equal(4, LevelGenerator.PoolPlatform.Count);
        stage.Host.RunFrames(1);
        stage.Stage.ReMoveLevel();
        Assert.Equal(3, LevelGenerator.PoolPlatform.Count);
    }

    /// <summary>
    /// Steps until one piece is left, which has no next element, and then once more. With the way
    /// empty the finish position reads as zero, while asking for the current element throws.
    /// </summary>
    [Fact]
    public void The_way_ends_empty_without_a_finish_position()
    {
        using var stage = new WorldStage().Build();
        while (stage.Stage.Way.Count > 1)
            LevelGenerator.StepWay();
        Assert.Null(LevelGenerator.NextElement);
        LevelGenerator.StepWay();
        Assert.Equal(Vector3.Zero, LevelGenerator.FinishPosition);
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelGenerator.CurrentElement);
    }
}
