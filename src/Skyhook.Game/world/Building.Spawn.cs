using System.Numerics;
using Skyhook.Engine;

namespace Sources;

public sealed partial class Building
{
    /// <summary>Spawns the roof's opening enemies, waiting for the player.</summary>
    public void Spawn()
    {
        var count = Rand.Range(1, _remainingAmountEnemy / 3);
        if (_enemyPoints.Length == 0)
            return;
        var player = Gameplay.Instance.player?.Transform;
        for (var i = 0; i < count; i++)
        {
            var enemy = SpawnEnemy(Vector3.Zero);
            if (player is not null)
                enemy.GetComponent<Enemy>()!.Init(player, false);
        }
    }

    /// <summary>One enemy at a random enemy point plus the offset: the boss on a finish or boss roof.</summary>
    public SceneObject SpawnEnemy(Vector3 spawnOffset)
    {
        var point = _enemyPoints[Rand.Range(0, _enemyPoints.Length)];
        var config = Game.Config;
        var template = _type != Type.None ? config.Boss : config.Enemy;
        var spawned = Templates.Spawn(template, point.Position + spawnOffset);
        var enemy = spawned.GetComponent<Enemy>()
            ?? throw new InvalidOperationException($"Config: the enemy template \"{template}\" has no Enemy component");
        _animEnemy.Add(enemy);
        _remainingAmountEnemy--;
        spawned.Name = _type != Type.None ? $"{SceneObject.Name} BOSS" : $"{SceneObject.Name} enemy {_animEnemy.Count}";
        return spawned;
    }

    /// <summary>Sets every enemy of this roof walking towards the player.</summary>
    public void EnemyShoot()
    {
        foreach (var enemy in _animEnemy)
            enemy.Move();
    }
}
