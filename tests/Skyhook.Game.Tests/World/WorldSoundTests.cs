/*
 * Checks which sounds gameplay triggers by reading the clip names recorded by the headless audio
 * device. Each test launches the game through a WorldStage, which must exist before Played is
 * read, then causes an event and advances frames so that it takes effect. The first two tests also
 * assert silence beforehand, which ties the sound to the event.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.World;

public sealed class WorldSoundTests
{
    private static IEnumerable<string> Played => ((HeadlessAudioDevice)Engine.Audio.Device).Played.Select(v => v.ClipName);

    [Fact]
    public void A_bomb_blast_and_the_enemy_it_kills_are_heard()
    {
        using var stage = new WorldStage().Launch();
        var far = new Vector3(0f, 5000f, 0f);
        var bomb = Templates.Spawn("Obstacle/Bomb", far).GetComponent<Bomb>()!;
        Templates.Spawn("Enemy/Policeman", far + new Vector3(60f, 0f, 0f));
        stage.Host.RunFrames(1);
        // Spawning and one frame must leave the bomb silent, so the blast heard later comes from
        // the hit.
        Assert.DoesNotContain(SoundNames.Explosion, Played);

        bomb.Hit(IDestructible.Lethal);
        stage.Host.Frame();

        Assert.Single(Played, SoundNames.Explosion);
        Assert.Single(Played, SoundNames.EnemyDeath);
    }

    [Fact]
    public void A_walking_enemy_is_heard_shooting()
    {
        using var stage = new WorldStage().Launch();
        var enemy = stage.Roof("START").Enemies[0];
        stage.Host.RunSeconds(1f);
        Assert.DoesNotContain(SoundNames.EnemyShot, Played);

        enemy.Move();
        stage.Host.RunSeconds(2f);

        // A range, not an exact count, lets the shot timing shift slightly within the two seconds.
        Assert.InRange(Played.Count(name => name == SoundNames.EnemyShot), 2, 3);
    }

    [Theory]
    [InlineData("BonusRing", 1)]
    [InlineData("Anchor", 0)]
    public void The_player_passing_through_a_bonus_ring_hears_the_bonus(string template, int bonusSounds)
    {
        using var stage = new WorldStage().Launch();
        var player = stage.Gameplay.player!.Transform;
        var bonuses = 0;
        Translator.Add<ScreenMessageProtocol>(code => bonuses += (ScreenMessageProtocol)code == ScreenMessageProtocol.GetBonus ? 1 : 0);
        // The pickup starts 500 units ahead, and the player is later moved by that same offset to
        // land on it.
        Templates.Spawn(template, player.Position + new Vector3(0f, 0f, 500f));
        stage.Host.RunFrames(2);

        player.Position += new Vector3(0f, 0f, 500f);
        stage.Host.RunFrames(3);

        // Both templates must report one bonus, but only BonusRing may add the sound.
        Assert.Equal(1, bonuses);
        Assert.Equal(bonusSounds, Played.Count(name => name == SoundNames.Bonus));
    }
}
