/*
 * Places a stage's pieces in order along +z, all measured from one cursor, `_distance`.
 * `GenerateStartLevel` must run first, since it moves the cursor to the start roof's
 * `EnderDistance`; each `GenerateSection` call then adds a gap of flying pieces and one roof. The
 * placing methods push the cursor forward, and once a roof stands its own `EnderDistance` becomes
 * the start of the next gap. Roofs go into both `Roofs` and `WayList`, flying pieces into
 * `WayList` only, so the order of calls is the order of the way.
 */
using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class LevelGenerator
{
    internal const int RingCount = 3;

    private void GenerateStartLevel()
    {
        numberSection = 1;

        // The start roof has to exist before the player, who is dropped above its grounded point
        // 0; a roof without grounded points fails here.
        var start = Templates.Spawn(_levelSettings.StartPlatform, Up * _levelSettings.RandomHeight() - Forward * StartBackOffset);
        start.Name = "START";
        _stage.Roofs.Add(start);
        var building = BuildingOf(start);
        _stage.CurrentFloor = building;
        _stage.WayList.Add(start);

        var gameplay = _stage.Gameplay;
        var player = Templates.Spawn(_config.Player, building.GroundedPoints[0].Position + Up * PlayerDropHeight);
        player.Name = "Player";
        gameplay.player = player;

        var movePoint = new SceneObject("Move point");
        movePoint.Transform.Position = player.Transform.Position;
        gameplay.movePoint = movePoint;

        _distance = building.EnderDistance;
        building.Spawn();
        building.Coloring(_levelMaterial);

        for (var k = 0; k < 3; k++)
            _stage.CityList.Add(Templates.Spawn(_levelSettings.Sity, Forward * (Stage.CityBlockLength * k)));
    }

    /// <summary>
    /// With a `LengthStage` of 3, calls 1 and 2 add ordinary sections and call 3 the end section;
    /// with 1, the end section follows the start roof directly.
    /// </summary>
    private void GenerateSection()
    {
        var length = _levelSettings.Stages[_stageIdx].LengthStage;
        if (numberSection < length)
        {
            GeneratePlatform();
            GenerateBuild();
            numberSection++;
            return;
        }

        // Stage indexes are 0-based: of 3 stages, only index 2 ends with the boss.
        if (_stageIdx + 1 == _levelSettings.Stages.Length)
        {
            GeneratePlatform();
            GenerateBoss();
        }
        else
        {
            GenerateRingPlatform();
            GenerateFinish();
        }
        numberSection = 1;
    }

    /// <summary>
    /// Half a step, whole steps between pieces, then another half in `PlaceBuilding`: with a step
    /// of 100 and 3 pieces they stand at 50, 150 and 250, and the roof at 300. One piece is placed
    /// even when the count drawn is 0.
    /// </summary>
    private void GeneratePlatform()
    {
        var count = _levelSettings.RandomCountFlyPlatform();
        var step = _levelSettings.MaxDistance;
        _distance += Forward * (step * 0.5f);
        PlaceFlying(_levelSettings.RandomFlyPlatform(), "Fly platform {0}");
        for (var placed = 1; placed < count; placed++)
        {
            _distance += Forward * step;
            PlaceFlying(_levelSettings.RandomFlyPlatform(), "Fly platform {0}");
        }
    }

    private void GenerateRingPlatform()
    {
        var step = _levelSettings.MaxDistance;
        _distance += Forward * (step * 0.5f);
        PlaceFlying(_config.RingPrefab, "Bonus platform {0}");
        for (var placed = 1; placed < RingCount; placed++)
        {
            _distance += Forward * step;
            PlaceFlying(_config.RingPrefab, "Bonus platform {0}");
        }
    }

    private void PlaceFlying(string template, string name)
    {
        // Height and sideways offsets shift only this piece, not the cursor, so they don't add up
        // along the gap. A sideways draw of 40 moves an anchor by 10, a roof by the full 40.
        var position = _distance
            + Up * (_levelSettings.MaxHeight * _config.FlyHeightOffset)
            + Up * _levelSettings.RandomHeight()
            + Right * (_levelSettings.RandomWidth() * 0.25f);
        var piece = Templates.Spawn(template, position);
        _stage.WayList.Add(piece);
        piece.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, name, _stage.Way.Count);
    }

    private void GenerateBuild()
    {
        var building = PlaceBuilding(_levelSettings.RandomWalkPlatform());
        building.SceneObject.Name = $"Build {_stage.Way.Count}";
        building.Spawn();
        building.Coloring(_levelMaterial);
        _distance = building.EnderDistance;
    }

    private void GenerateBoss() => PlaceEndBuilding(_levelSettings.RandomWalkPlatform(), "BOSS", Building.Type.Boss);

    private void GenerateFinish() => PlaceEndBuilding(_levelSettings.FinishPlatform, "FINISH", Building.Type.Finish);

    private void PlaceEndBuilding(string template, string name, Building.Type type)
    {
        var building = PlaceBuilding(template);
        building.SceneObject.Name = name;
        building.BuildingType = type;
        building.Coloring(_levelMaterial);
        _distance = building.EnderDistance;
    }

    /// <summary>Half a step past the cursor, at a fresh height and sideways offset; added to the walk list and the way.</summary>
    private Building PlaceBuilding(string template)
    {
        // Leaves the cursor at the new roof's placement, so callers must set it to `EnderDistance`
        // before anything else is placed.
        _distance += Forward * (_levelSettings.MaxDistance * 0.5f);
        var height = _levelSettings.RandomHeight();
        var width = _levelSettings.RandomWidth();
        var piece = Templates.Spawn(template, Up * height + _distance + Right * width);
        _stage.Roofs.Add(piece);
        _stage.WayList.Add(piece);
        return BuildingOf(piece);
    }

    /// <summary>
    /// Fails at once, naming the piece, because the layout can't go on without the building's
    /// `EnderDistance`.
    /// </summary>
    private static Building BuildingOf(SceneObject piece) =>
        piece.GetComponent<Building>()
        ?? throw new InvalidOperationException($"Config: the building template \"{piece.Name}\" has no Building component");
}
