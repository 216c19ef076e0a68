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
        var spawned = StagePools.Spawn(template, point.Position + spawnOffset, Quaternion.Identity);
        var enemy = spawned.GetComponent<Enemy>()
            ?? throw new InvalidOperationException($"Config: the enemy template \"{template}\" has no Enemy component");
        enemy.Respawn();
        // A pooled policeman spawned again here is listed once per life; one taken by another roof leaves this one's list.
        if (enemy.Roof is { } previous && previous != this)
            previous.Forget(enemy);
        enemy.Roof = this;
        _animEnemy.Add(enemy);
        _remainingAmountEnemy--;
        spawned.Name = EnemyName(SceneObject.Name, _type != Type.None ? 0 : _animEnemy.Count);
        return spawned;
    }

    private void Forget(Enemy enemy)
    {
        for (var i = _animEnemy.Count - 1; i >= 0; i--)
        {
            if (_animEnemy[i] == enemy)
                _animEnemy.RemoveAt(i);
        }
    }

    /// <summary>
    /// Makes the names of the enemies this roof can spawn, with the stage, so that naming them during play makes no
    /// string: "ROOF BOSS" on a finish or boss roof, "ROOF enemy N" for the others.
    /// </summary>
    public void NameEnemiesAhead()
    {
        if (_type != Type.None)
        {
            EnemyName(SceneObject.Name, 0);
            return;
        }
        for (var number = 1; number <= _animEnemy.Capacity; number++)
            EnemyName(SceneObject.Name, number);
    }

    /// <summary>"ROOF enemy N", or "ROOF BOSS" for number 0, made once per roof name and number: pooled enemies are renamed on every spawn.</summary>
    private static string EnemyName(string roof, int number)
    {
        if (!EnemyNames.TryGetValue((roof, number), out var name))
        {
            name = number == 0 ? $"{roof} BOSS" : $"{roof} enemy {number}";
            EnemyNames[(roof, number)] = name;
        }
        return name;
    }

    private static readonly Dictionary<(string, int), string> EnemyNames = [];

    /// <summary>Sets every enemy of this roof walking towards the player.</summary>
    public void EnemyShoot()
    {
        foreach (var enemy in _animEnemy)
            enemy.Move();
    }
}
