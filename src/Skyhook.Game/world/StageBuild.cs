namespace Sources;

/// <summary>
/// The most a stage of a level can build, from its tuning: its roofs (the start, one per section but the last, and
/// the finish or boss roof), the police each roof may send (with the most a later run adds), the level's own roof
/// objects and the stage's obstacles on each roof, and the anchors of each gap (the bonus rings before a finish
/// roof stand for its last gap). <see cref="Pieces"/> sums them: what the stage's building and its play cost
/// grows with.
/// </summary>
/// <param name="Sections">The stage's sections (<c>_lengthStage</c>).</param>
/// <param name="PolicePerRoof">The level's police a roof (<c>_countEnemy</c>), before a later run adds its own.</param>
/// <param name="AnchorsPerGap">The most anchors one gap draws.</param>
/// <param name="ObstaclesPerRoof">The stage's most obstacles a roof (<c>_maxObstacles</c>).</param>
public readonly record struct StageBuild(int Sections, int PolicePerRoof, int AnchorsPerGap, int ObstaclesPerRoof)
{
    public int Roofs => Sections + 1;

    public int Police => Roofs * (PolicePerRoof + RunTier.MostExtraPolice);

    public int Obstacles => Roofs * (Building.LevelObstacleCount + ObstaclesPerRoof);

    public int Anchors => Sections * Math.Max(AnchorsPerGap, LevelGenerator.RingCount);

    public int Pieces => Police + Obstacles + Anchors;

    public static StageBuild Of(LevelSettings level, LevelStageParams stage) => new(
        stage.LengthStage,
        level.CountEnemy,
        // A gap draws from the fewest up to one below the most, or the fewest when the two meet.
        Math.Max(level.MinCountFlyPlatform, level.MaxCountFlyPlatform - 1),
        stage.MaxObstacles);

    /// <summary>"21 roofs of 103 police and 52 obstacles, 20 gaps of 50 anchors".</summary>
    public string Describe() =>
        $"{Roofs} roofs of {PolicePerRoof + RunTier.MostExtraPolice} police and {Building.LevelObstacleCount + ObstaclesPerRoof} obstacles, " +
        $"{Sections} gaps of {Math.Max(AnchorsPerGap, LevelGenerator.RingCount)} anchors";
}
