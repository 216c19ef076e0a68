using System.Diagnostics;
using System.Text.Json;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests.Runs;

/// <summary>The game killed outright the moment it has written its profile: the file on disk is the old one or the new one, never a torn one.</summary>
[Collection("Engine")]
public sealed class ProfileKillTests : IDisposable
{
    private const string Launched = "Load window WindowPause";
    private const int Cycles = 4;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-profile-kill-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_profile_written_and_killed_right_after_is_whole_and_keeps_what_was_won()
    {
        var profile = Path.Combine(_folder, "profile.json");
        var won = new List<int>();
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            var before = File.Exists(profile) ? File.ReadAllBytes(profile) : [];
            using (var game = new GameProcess($"--headless --autoplay --seed {cycle + 1} --data-dir {_folder}"))
            {
                game.WaitForLog(Launched);
                WaitForChange(profile, before, game);
                game.Signal("KILL");
                game.WaitForExit();
            }

            using var saved = JsonDocument.Parse(File.ReadAllBytes(profile));
            won.Add(saved.RootElement.GetProperty("_figures").GetProperty("StagesWon").GetInt32());
            // The profile is written before the session, so a kill between the two first saves leaves no session yet.
            var session = Path.Combine(_folder, "session.json");
            if (File.Exists(session))
                JsonDocument.Parse(File.ReadAllBytes(session)).Dispose();
        }

        Assert.Empty(AtomicFile.CorruptCopiesOf(profile));
        Assert.Empty(AtomicFile.CorruptCopiesOf(Path.Combine(_folder, "session.json")));
        Assert.True(won.Zip(won.Skip(1)).All(pair => pair.Second >= pair.First), $"stages won went back: {string.Join(", ", won)}");
        Assert.True(won[^1] > 0, "no win was kept");
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    /// <summary>Polls the file until its bytes differ from <paramref name="before"/>: a save has just replaced it.</summary>
    private static void WaitForChange(string path, byte[] before, GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                if (File.Exists(path) && !File.ReadAllBytes(path).AsSpan().SequenceEqual(before))
                    return;
            }
            catch (IOException)
            {
            }
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"the game wrote no profile within 60 s: {game.Stderr}");
            Thread.Sleep(1);
        }
    }
}
