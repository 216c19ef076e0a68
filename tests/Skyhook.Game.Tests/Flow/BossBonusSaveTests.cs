/*
 * Kills a boss and reads session.json and profile.json straight afterwards, with no frame run in
 * between, so the saving has to happen within the hit itself. The stage is either still being
 * played or already lost when the boss falls. The same figure is expected in the live session and
 * on disk.
 */
using System.Numerics;
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Flow;

/// <summary>The boss's bonus and the saves: the win's save already holds it, and a stage lost before the boss falls pays none.</summary>
[Collection("Game")]
public sealed class BossBonusSaveTests : IDisposable
{
    private const int StartMoney = 500;
    private const int StageScore = 10;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-boss-bonus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>The files are read the moment the boss dies, as a process killed right after the win would leave them.</summary>
    [Theory]
    [InlineData(false, StartMoney + (ScreenGame.BossMultiplier + 1) * StageScore)]
    [InlineData(true, StartMoney + StageScore)]
    public void The_files_hold_the_boss_bonus_as_soon_as_it_dies(bool lostBefore, int savedMoney)
    {
        Directory.CreateDirectory(_folder);
        // Written before the launch so that the game starts from it: first level, second stage,
        // whose scene holds the "BOSS" building looked up below.
        File.WriteAllText(Path.Combine(_folder, "session.json"), $"{{\"_currentLevelIdx\":0,\"_currentMissionIdx\":1,\"_money\":{StartMoney}}}");
        using var host = GameHost.Create(_folder).Launch();
        var gameplay = Gameplay.Instance;
        // Sets the stage's score directly. A win pays it once plus BossMultiplier times more, on
        // top of the 500; a loss pays it once, giving 510.
        Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen).SetScore(StageScore);
        if (lostBefore)
            gameplay.Lose(LossReason.OutOfHealth);
        var boss = SceneObject.Find("BOSS")!.GetComponent<Building>()!.SpawnEnemy(Vector3.Zero).GetComponent<Enemy>()!;
        boss.Init(gameplay.player!.Transform, false);

        boss.Hit(IDestructible.Lethal);

        // The kill after a loss must leave the game over state in place, not start a win.
        Assert.Equal(lostBefore ? typeof(GameOverState) : typeof(CheckMission), gameplay.CurrentState?.GetType());
        Assert.Equal(savedMoney, Sources.Game.Session.Money);
        using var session = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "session.json")));
        Assert.Equal(savedMoney, session.RootElement.GetProperty("_money").GetInt32());
        if (!lostBefore)
        {
            using var profile = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(_folder, "profile.json")));
            // The profile keeps what the stage earned, without the money the player started with.
            Assert.Equal(savedMoney - StartMoney, profile.RootElement.GetProperty("_stages")[0].GetProperty("Coins").GetInt32());
        }
    }
}
