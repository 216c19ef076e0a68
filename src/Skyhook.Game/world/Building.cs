using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A roof the player runs over: its walking path, its end marker, where enemies and roof objects go. It
/// spawns its enemies and roof objects, takes the stage's roof colour, and takes what it spawned with it
/// when it is destroyed.
/// </summary>
public sealed partial class Building : Behaviour
{
    public Transform? _ender;

    /// <summary>
    /// The roof's standing points, in order along it: landing, enemies, obstacles. Fixed by the roof templates that
    /// set it by this name: do not rename.
    /// </summary>
    public Transform[] _groudedPoints = [];
    public Transform[] _enemyPoints = [];
    public Transform[] _obstaclePoints = [];
    public MeshRenderer[] _reColoring = [];

    /// <summary>The colours are copied onto the renderer's own material in slot <see cref="_numberMaterial"/> instead of replacing its material.</summary>
    public bool _isMultiMaterial;

    /// <summary>The material slot that takes the colours of a multi-material renderer.</summary>
    public int _numberMaterial;

    private List<Enemy> _animEnemy = [];
    private List<SceneObject> _obstacle = [];
    private int _remainingAmountEnemy;
    private Type _type = Type.None;

    public Type BuildingType
    {
        get => _type;
        set => _type = value;
    }

    public Transform? Ender => _ender;

    /// <summary>Where the next gap starts: the end marker's x and z on the ground plane.</summary>
    public Vector3 EnderDistance => _ender is null ? Vector3.Zero : new Vector3(_ender.Position.X, 0f, _ender.Position.Z);

    public Transform[] GroundedPoints => _groudedPoints;

    public int GroundedCount => _groudedPoints.Length;

    public Transform[] EnemyPoints => _enemyPoints;

    public Transform[] ObstaclePoints => _obstaclePoints;

    public int RemainingAmountEnemy => _remainingAmountEnemy;

    /// <summary>The enemies this roof spawned, in spawn order.</summary>
    public IReadOnlyList<Enemy> Enemies => _animEnemy;

    /// <summary>The roof objects this roof placed.</summary>
    public IReadOnlyList<SceneObject> Obstacles => _obstacle;

    protected override void Awake()
    {
        _obstacle = [];
        var level = Stage.PlayedLevel;
        _remainingAmountEnemy = Game.Profile.Tier.PoliceOnRoof(level.CountEnemy);
        // Room for every enemy it can spawn, so the list does not grow while they fly in.
        _animEnemy = new List<Enemy>(_remainingAmountEnemy);
        PlaceLevelObstacles(level);
        PlaceStageObstacles(level.Stages[Stage.PlayedStageIdx]);
    }

    /// <summary>Gives the roof renderers the stage's colour.</summary>
    public void Coloring(Material mat)
    {
        foreach (var renderer in _reColoring)
        {
            if (_isMultiMaterial)
            {
                var own = renderer.GetMaterial(_numberMaterial);
                own.SetColor("_EmissionColor", mat.GetColor("_EmissionColor"));
                own.Color = mat.Color;
            }
            else
            {
                renderer.SharedMaterial = mat;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var enemy in _animEnemy)
        {
            if (enemy.IsAlive)
                enemy.Vanish();
        }
        _animEnemy.Clear();
        foreach (var item in _obstacle)
        {
            if (item.IsAlive)
                SceneObject.Destroy(item);
        }
        _obstacle.Clear();
    }
}
