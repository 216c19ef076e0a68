using System.Globalization;
using Skyhook.Content;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>One stage of a run played from its idle screen by the autoplayer or the newcomer, on a fresh headless game.</summary>
internal sealed record DifficultyPlay(int Run, int Level, int Stage, int Seed, bool Newcomer)
{
    /// <summary>A stage not ended after this much game time counts as lost (stuck).</summary>
    private const float StuckSeconds = 400f;

    /// <summary>Plays it; the line names the play, whether it was won, how long it lasted, the health left and why it was lost.</summary>
    public string Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyhook-difficulty-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "session.json"),
            $"{{\"_currentLevelIdx\":{Level},\"_currentMissionIdx\":{Stage}}}");
        File.WriteAllText(Path.Combine(folder, Profile.FileName), $"{{\"_run\":{Run}}}");
        try
        {
            using var host = new HeadlessHost(folder);
            Log.RemoveSink(host.Log);
            Rand.Seed(Seed);
            GameContent.Install(autoplay: !Newcomer);
            host.Start();
            if (Newcomer)
                new Newcomer(Seed).Install();
            var gameplay = () => Gameplay.Current?.CurrentState;
            if (!host.RunUntil(() => gameplay() is MoveState, 60 * 60))
                return Line(false, 0f, 0, "never-started");
            var started = Time.GameTime;
            var health = 0;
            var ended = host.RunUntil(() =>
            {
                if (Gameplay.Current?.player?.GetComponent<Grapple_Base>() is { IsAlive: true } hook)
                    health = hook.health;
                return gameplay() is CheckMission or GameOverState;
            }, (int)(StuckSeconds * 60));
            var seconds = Time.GameTime - started;
            return gameplay() switch
            {
                CheckMission => Line(true, seconds, health, "-"),
                GameOverState lost => Line(false, seconds, health, lost.Reason.ToString()),
                _ => Line(false, seconds, health, ended ? "other" : "stuck"),
            };
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private string Line(bool won, float seconds, int health, string reason) => string.Create(CultureInfo.InvariantCulture,
        $"{Level} {Stage} {Seed} {(Newcomer ? "newcomer" : "autoplay")} {(won ? 1 : 0)} {seconds:F1} {health} {reason}");
}
