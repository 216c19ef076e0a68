/*
 * Records headless autoplay runs through the command line, replays them, and holds each replay
 * against what the recording run left on disk. Each test first calls Record, which writes the
 * whole run to RunFile and its stage files and analytics under DataFolder, both inside the
 * temporary folder that Dispose deletes. From there one test replays untouched files through
 * ReplayCommand, one steps the playback itself so that it can change the game midway, and one
 * spoils a copy of the run's file and expects it to be refused.
 */
using System.Text;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>--record and --replay on the command line, headless: a recorded run and its stage files play back to the same game, and files that are not whole replays of this version are refused.</summary>
[Collection("Engine")]
public sealed class ReplayRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-replay-run-").FullName;

    private string DataFolder => Path.Combine(_folder, "data");

    private string RunFile => Path.Combine(_folder, "run.skyreplay");

    [Fact]
    public void A_recorded_run_and_each_of_its_stage_files_replay_headless_to_the_same_stages_money_kills_and_analytics()
    {
        Record(seed: 11, seconds: 160);
        var analytics = File.ReadAllLines(Path.Combine(DataFolder, Corvane.Internal.Analytics.AnalyticsFileClient.FileName));
        // Taken before any replay, so the comparison at the end can show that replaying neither
        // added, removed nor rewrote a file in the data folder.
        var before = ReplayCommand.Snapshot(DataFolder);
        var stageFiles = Directory.GetFiles(Path.Combine(DataFolder, "replays"), "*.skyreplay").Order(StringComparer.Ordinal).ToList();
        Assert.True(stageFiles.Count >= 3, $"only {stageFiles.Count} stages were played");

        foreach (var file in stageFiles.Prepend(RunFile))
        {
            var (code, verdict, stderr) = ReplayCommand.Replay(file);
            var recorded = ReplayFile.Load(file);
            Assert.True(code == 0, $"{verdict}\n{stderr}");
            // The expected line is built from the loaded file, so the frame count and outcome must
            // agree with the recording, not just the exit code.
            Assert.Equal($"Replay {file}: {recorded.FrameCount} frames, outcome {RunOutcome.Of(recorded)}, matches the recording", verdict);
        }

        // The run's file holds every line the run wrote to analytics.jsonl, in order, and the replay was held to them.
        var lines = ReplayFile.Load(RunFile).Events().Select(e => e.Payload).Where(p => p[0] == (byte)RunEvent.AnalyticsLine)
            .Select(p => Encoding.UTF8.GetString(p, 1, p.Length - 1));
        Assert.Equal(analytics, lines);
        // Two empty or trivial lists would also be equal; this makes sure the run got as far as
        // passing something.
        Assert.Contains(analytics, line => line.Contains("\"passed\"", StringComparison.Ordinal));
        Assert.Equal(before.Keys.Order(), ReplayCommand.Snapshot(DataFolder).Keys.Order());
        Assert.All(before, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
    }

    [Fact]
    public void A_replay_whose_game_changes_under_it_says_at_which_frame_and_exits_1()
    {
        Record(seed: 3, seconds: 40);
        var file = ReplayFile.Load(RunFile);
        using var folder = ReplayFolder.Create(file.Header);
        using var environment = ReplayEnvironment.Apply(file.Header);
        using var scope = new EngineScope(folder.FolderPath, captureLog: false);
        var host = new HeadlessHost(scope);
        var (session, playback) = ReplayRun.Launch(file, folder.FolderPath, TextWriter.Null);
        using (session)
        {
            host.Start();
            // Step plays one frame and returns false when it cannot go on. The loop stops with
            // exactly 900 frames played, so the money below is added before frame 901, the first
            // whose state can differ.
            while (playback.FramesPlayed < 900 && playback.Step(host.Renderer))
            {
            }
            Sources.Game.Session.AddMoney(5);
            while (playback.Step(host.Renderer))
            {
            }
        }

        // Read after the session is disposed: the playback keeps its own result.
        Assert.Equal(901, playback.Divergence?.Frame);
        var stdout = new StringWriter();
        Assert.Equal(1, ReplayVerdict.Report("run.skyreplay", playback, stdout));
        Assert.Equal($"Replay run.skyreplay: diverges from the recording at frame 901 of {file.FrameCount}: the game's state after the frame differs from the recording's", stdout.ToString().Trim());
    }

    [Theory]
    [InlineData("a text file", "not a Skyhook replay")]
    [InlineData("missing", "cannot be read")]
    [InlineData("another version", "recorded with Skyhook 0.1.0; this is Skyhook")]
    [InlineData("torn in the middle", "damaged: a broken record at byte")]
    [InlineData("garbage in the middle", "damaged: a broken record at byte")]
    public void A_file_that_is_no_whole_replay_of_this_version_is_refused_in_one_line_with_exit_code_1(string kind, string problem)
    {
        Record(seed: 5, seconds: 20);
        var bytes = File.ReadAllBytes(RunFile);
        var headerLength = ReplayFile.Load(RunFile).Header.ToBytes().Length;
        // Halfway through the bytes after the header: with a 200-byte header and a 1000-byte file,
        // 200 + 800 / 2 = 600. The header stays whole, so the refusal has to come from a broken
        // record.
        var middle = headerLength + (bytes.Length - headerLength) / 2;
        var bad = Path.Combine(_folder, "bad.skyreplay");
        switch (kind)
        {
            case "a text file":
                File.WriteAllText(bad, "{\"version\": \"1.0.0\"}\n");
                break;
            case "missing":
                // Nothing is written, so the path names no file.
                break;
            case "another version":
                var header = ReplayFile.Load(RunFile).Header;
                // Only the version differs; the other header fields and the body's bytes are
                // carried over, so nothing else can cause the refusal.
                var foreign = new ReplayHeader { GameVersion = "0.1.0", Created = header.Created, Seed = header.Seed, RandState = header.RandState, Files = header.Files };
                File.WriteAllBytes(bad, [.. foreign.ToBytes(), .. bytes[headerLength..]]);
                break;
            case "torn in the middle":
                // Cuts five bytes out, so what follows moves forward and the file gets shorter.
                File.WriteAllBytes(bad, [.. bytes[..middle], .. bytes[(middle + 5)..]]);
                break;
            default:
                // Overwrites seven bytes with the seven letters of "garbage", so the length and
                // later positions stay as they were.
                File.WriteAllBytes(bad, [.. bytes[..middle], .. "garbage"u8, .. bytes[(middle + 7)..]]);
                break;
        }

        var (code, verdict, stderr) = ReplayCommand.Replay(bad);

        Assert.Equal(1, code);
        // A refusal goes to stderr only, in the single line checked below.
        Assert.Equal("", verdict);
        Assert.StartsWith($"Replay {bad}: {problem}", stderr, StringComparison.Ordinal);
        Assert.Single(stderr.Trim().Split('\n'));
    }

    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Stops the test at once if the recording run itself fails, with that run's stderr as the
    /// message, so later failures concern the replay.
    /// </summary>
    private void Record(int seed, int seconds)
    {
        var (code, _, stderr) = ReplayCommand.Run("--headless", "--autoplay", "--seed", $"{seed}", "--quit-after", $"{seconds}", "--data-dir", DataFolder, "--record", RunFile);
        Assert.True(code == 0, stderr);
    }
}
