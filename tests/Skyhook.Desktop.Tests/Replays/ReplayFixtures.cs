using Sources;

namespace Skyhook.Desktop.Tests.Replays;

/// <summary>
/// Recordings of the window play test, checked in beside this file, replayed headless: the game this build plays must
/// be the game they recorded. A change to play or tuning, or a new version, makes them stale; record them again with
/// SKYHOOK_UPDATE_REPLAY_FIXTURES=1 xvfb-run -a dotnet test tests/Skyhook.Desktop.Tests --filter WindowRecordingTests.
/// </summary>
[Collection("Engine")]
public sealed class ReplayFixtures
{
    public static readonly string SourceFolder = Path.Combine(RepositoryRoot(), "tests", "Skyhook.Desktop.Tests", "Replays", "Fixtures");

    public static TheoryData<string> Files() => [.. Directory.GetFiles(SourceFolder, "*.skyreplay").Select(file => Path.GetFileName(file)).Order()];

    [Theory]
    [MemberData(nameof(Files))]
    public void A_checked_in_recording_of_the_window_play_test_replays_to_the_same_game(string name)
    {
        var file = Path.Combine(SourceFolder, name);

        var (code, verdict, stderr) = ReplayCommand.Replay(file);

        Assert.True(code == 0, $"{verdict}{stderr.Split('\n').FirstOrDefault(line => line.StartsWith("Replay ", StringComparison.Ordinal))}\n"
            + "If play or tuning changed on purpose, record the fixtures again: SKYHOOK_UPDATE_REPLAY_FIXTURES=1 xvfb-run -a dotnet test tests/Skyhook.Desktop.Tests --filter WindowRecordingTests");
        Assert.EndsWith("matches the recording", verdict, StringComparison.Ordinal);
        Assert.Contains("outcome", verdict, StringComparison.Ordinal);
        Assert.NotEqual("none", RunOutcome.Of(Skyhook.Engine.ReplayFile.Load(file)));
    }

    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Skyhook.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The tests run outside the repository");
        return folder.FullName;
    }
}
