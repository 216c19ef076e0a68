using System.Numerics;
using Corvane.TesselSDK;
using GameKit;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Lays out one stage along +z: the start roof with the player on it, gaps of flying anchors between
/// ordinary roofs, and an end section (bonus rings and the finish roof, or a boss roof on a level's last
/// stage), plus three blocks of background city that move ahead as the player advances. Keeps the way, the
/// pieces still ahead of the player, which the movement code reads and advances through the static members.
/// </summary>
public sealed partial class LevelGenerator
{
    private const float CityBlockLength = 3300f;
    private const float CityRecycleDistance = 3500f;
    private const float StartBackOffset = 75f;
    private const float PlayerDropHeight = 10f;

    private static readonly Vector3 Forward = Vector3.UnitZ;
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Right = Vector3.UnitX;

    private static LevelGenerator? _instance;

    private List<SceneObject> _poolWalkPlatform = [];
    private List<SceneObject> _poolWay = [];
    private List<SceneObject> _poolSity = [];
    private Config _config = null!;
    private LevelSettings _levelSettings = null!;
    private Vector3 _distance = Vector3.Zero;
    private Material _levelMaterial = null!;
    private bool _subscribed;

    /// <summary>1-based number of the next ordinary section.</summary>
    public int numberSection = 1;

    static LevelGenerator() => StaticReset.Register(() =>
    {
        _instance = null;
        ResetLeftovers();
    });

    /// <summary>The placement cursor: where the next piece's gap begins, on the ground plane.</summary>
    public Vector3 Distance => _distance;

    public Material LevelMaterial => _levelMaterial;

    public IReadOnlyList<SceneObject> Way => _poolWay;

    public IReadOnlyList<SceneObject> City => _poolSity;

    /// <summary>Picks up the tuning of the session's current level and draws the stage's roof colour.</summary>
    public void Init()
    {
        _instance = this;
        _config = Game.Config;
        _levelSettings = _config.LevelSettings[Game.Session.CurrentLevelIdx];
        _levelMaterial = _levelSettings.RandomMaterial();
        var session = Game.Session;
        Gameplay.Instance.analitic = CorvaneSDK.Analytics is { } analytics
            ? analytics.GetLevel(_config.OverallStageNumber(session.CurrentLevelIdx, session.CurrentStageIdx))
            : null;
    }

    /// <summary>Builds the whole current stage: the start, then its sections.</summary>
    public void Generate()
    {
        var session = Game.Session;
        Log.Info($"<color=green>Level:{session.CurrentLevelIdx}/Stage{session.CurrentStageIdx}</color>");
        Gameplay.Instance.analitic?.ProgressionStart();
        GenerateStartLevel();
        var length = _levelSettings.Stages[session.CurrentStageIdx].LengthStage;
        for (var i = 0; i < length; i++)
            GenerateSection();
        foreach (var roof in _poolWalkPlatform)
            roof.GetComponent<Building>()?.NameEnemiesAhead();
    }

    /// <summary>
    /// Destroys the way, the city, the player and the move point, takes back every pooled shot and effect, and
    /// destroys what else the stage left lying about.
    /// </summary>
    public void Clear()
    {
        StagePools.ReleaseAll();
        ClearLeftovers();
        foreach (var piece in _poolWay)
            SceneObject.Destroy(piece);
        _poolWay.Clear();
        foreach (var block in _poolSity)
            SceneObject.Destroy(block);
        _poolSity.Clear();

        var gameplay = Gameplay.Instance;
        SceneObject.Destroy(gameplay.player);
        SceneObject.Destroy(gameplay.movePoint);
    }

    /// <summary>Moves the city block left behind to the front, and forgets one destroyed roof; once per frame.</summary>
    public void ReMoveLevel()
    {
        // After quit the controller is let go: asking for it here would build a new stage on the way out.
        if (!Gameplay.HasInstance)
            return;
        if (Gameplay.Instance.movePoint is { IsAlive: true } movePoint && _poolSity.Count > 0)
        {
            var z = movePoint.Transform.Position.Z;
            var first = _poolSity[0];
            if (first.Transform.Position.Z < z - CityRecycleDistance)
            {
                first.Transform.Position = _poolSity[^1].Transform.Position + Forward * CityBlockLength;
                _poolSity.RemoveAt(0);
                _poolSity.Add(first);
            }
        }

        var destroyed = _poolWalkPlatform.FindIndex(building => !building.IsAlive);
        if (destroyed >= 0)
            _poolWalkPlatform.RemoveAt(destroyed);
    }

    /// <summary>Stops the per-frame city recycling: the stage is being left for good.</summary>
    public void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        Loop.UpdateEvent -= ReMoveLevel;
    }

    private void SubscribeOnce()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        Loop.UpdateEvent += ReMoveLevel;
    }
}
