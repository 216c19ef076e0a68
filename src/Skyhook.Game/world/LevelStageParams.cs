namespace Sources;

/// <summary>Tuning of one stage: how many sections it has and which obstacles may stand on its roofs.</summary>
public sealed class LevelStageParams
{
    /// <summary>Number of sections of the stage, 3 to 20.</summary>
    internal int _lengthStage = 3;
    internal string[] _obstacles = [];

    /// <summary>Most obstacles per building in this stage.</summary>
    internal int _maxObstacles;

    public int LengthStage => _lengthStage;

    public string[] Obstacles => _obstacles;

    public int MaxObstacles => _maxObstacles;
}
