using System.Numerics;
using Corvane.TesselSDK;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Lays out one stage along +z into its <see cref="Stage"/>: the start roof with the player on it, gaps of flying
/// anchors between ordinary roofs, and an end section (bonus rings and the finish roof, or a boss roof on a
/// level's last stage), plus three blocks of background city. The stage keeps what is laid out; the movement code
/// reads and advances its way through the static members.
/// </summary>
public sealed partial class LevelGenerator
{
    private const float StartBackOffset = 75f;
    private const float PlayerDropHeight = 10f;

    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Right = Vector3.UnitX;

    private readonly Stage _stage;
    private Config _config = null!;
    private LevelSettings _levelSettings = null!;
    private int _levelIdx;
    private int _stageIdx;
    private Vector3 _distance = Vector3.Zero;
    private Material _levelMaterial = null!;

    /// <summary>1-based number of the next ordinary section.</summary>
    public int numberSection = 1;

    internal LevelGenerator(Stage stage) => _stage = stage;

    /// <summary>The placement cursor: where the next piece's gap begins, on the ground plane.</summary>
    public Vector3 Distance => _distance;

    public Material LevelMaterial => _levelMaterial;

    /// <summary>Picks up the tuning of the level, draws the stage's roof colour and opens the stage's analytics.</summary>
    internal void Init(int levelIdx, int stageIdx)
    {
        _config = Game.Config;
        _levelSettings = _config.LevelSettings[levelIdx];
        _levelIdx = levelIdx;
        _stageIdx = stageIdx;
        _levelMaterial = _levelSettings.RandomMaterial();
        _stage.Gameplay.analitic = CorvaneSDK.Analytics is { } analytics
            ? analytics.GetLevel(_config.OverallStageNumber(levelIdx, stageIdx))
            : null;
    }

    /// <summary>Builds the whole stage: the start, then its sections.</summary>
    internal void Generate()
    {
        Log.Info($"<color=green>Level:{_levelIdx}/Stage{_stageIdx}</color>");
        _stage.Gameplay.analitic?.ProgressionStart();
        GenerateStartLevel();
        var length = _levelSettings.Stages[_stageIdx].LengthStage;
        for (var i = 0; i < length; i++)
            GenerateSection();
        foreach (var roof in _stage.Roofs)
            roof.GetComponent<Building>()?.NameEnemiesAhead();
    }
}
