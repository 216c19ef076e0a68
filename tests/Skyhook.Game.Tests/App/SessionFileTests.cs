using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

[Collection("Game")]
public sealed class SessionFileTests
{
    [Theory]
    [InlineData("{\"LaunchedCount\":")]
    [InlineData("not json at all")]
    [InlineData("[{\"LaunchedCount\":3}]")]
    public void AnUnparsableSaveIsSetAsideAndTheGameStartsWithDefaults(string content)
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, content);

        host.Launch();

        Assert.Equal(1, Sources.Game.Session.LaunchedCount);
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        Assert.False(File.Exists(path));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("session.json.corrupt", StringComparison.Ordinal));
        Assert.NotNull(Sources.Game.Handler);
    }

    [Theory]
    [InlineData("{\"LaunchedCount\":\"many\",\"_money\":70,\"Settings\":{\"_musicOn\":false}}", 1, 70, false, "LaunchedCount")]
    [InlineData("{\"LaunchedCount\":3,\"_money\":70,\"Settings\":null}", 4, 70, true, "Settings")]
    [InlineData("{\"LaunchedCount\":3,\"_money\":1e40,\"Settings\":{\"_musicOn\":0}}", 4, 0, true, "_money")]
    public void AFieldOfTheWrongTypeKeepsTheOthersAndACopyOfTheFile(string content, int launched, int money, bool musicOn, string badField)
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, content);

        host.Launch();

        var session = Sources.Game.Session;
        Assert.Equal((launched, money, musicOn), (session.LaunchedCount, session.Money, session.Settings.MusicOn));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("session.json.corrupt", StringComparison.Ordinal));
        Assert.Contains(badField, warning.Message, StringComparison.Ordinal);
        Assert.Contains("kept the fields that read well", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EachCorruptSaveIsKeptAndOnlyTheOldestOfMoreThanThreeGoes()
    {
        string[] contents = ["one", "two", "three", "four"];
        var folder = Path.Combine(Path.GetTempPath(), "skyhook-test-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "session.json");
        try
        {
            foreach (var content in contents)
            {
                using var host = GameHost.Create(folder);
                File.WriteAllText(path, content);
                host.Launch();
                host.Quit();
            }

            Assert.Equal(["four", "three", "two"], AtomicFile.CorruptCopiesOf(path).Select(File.ReadAllText));
            Assert.Contains("\"LaunchedCount\":1,", File.ReadAllText(path), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASaveThatCannotBeReadIsLeftAloneAndNotWrittenOver()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, "{\"_money\":900}");
        FileLayer.Use(openRead: read => read == path
            ? throw new UnauthorizedAccessException($"Access to the path '{read}' is denied.")
            : new FileStream(read, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));

        host.Launch();
        Sources.Game.Session.AddMoney(5);
        Sources.Game.Save();
        host.Quit();

        Assert.Equal("{\"_money\":900}", File.ReadAllText(path));
        Assert.Equal(["session.json"], Directory.GetFiles(host.DataFolder, "session*").Select(Path.GetFileName));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("will not be saved over it", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void APipeNamedLikeTheSaveIsNotOpenedAndTheFirstSaveReplacesIt()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
            mkfifo.WaitForExit();

        host.Launch();
        Sources.Game.Save();

        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not a regular file", StringComparison.Ordinal));
        Assert.StartsWith("{\"LaunchedCount\":1,", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLaunchCountStopsAtTheTopInsteadOfWrapping()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), $"{{\"LaunchedCount\":{int.MaxValue}}}");

        host.Launch();

        Assert.Equal(int.MaxValue, Sources.Game.Session.LaunchedCount);
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(0, 99)]
    [InlineData(-1, 0)]
    public void ProgressOutsideTheTuningStartsAgainAtTheFirstStageAndKeepsTheRest(int level, int stage)
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"),
            $"{{\"LaunchedCount\":4,\"_currentLevelIdx\":{level},\"_currentMissionIdx\":{stage},\"_money\":70,\"Settings\":{{\"_musicOn\":false}}}}");

        host.Launch();

        var session = Sources.Game.Session;
        Assert.Equal((0, 0), (session.CurrentLevelIdx, session.CurrentStageIdx));
        Assert.Equal((5, 70, false, true), (session.LaunchedCount, session.Money, session.Settings.MusicOn, session.Settings.SoundOn));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"level {level}, stage {stage}", StringComparison.Ordinal));
    }

    [Fact]
    public void ProgressWithinTheTuningIsKept()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"_currentLevelIdx\":1,\"_currentMissionIdx\":1,\"unknown\":3}");

        host.Launch();

        Assert.Equal((1, 1), (Sources.Game.Session.CurrentLevelIdx, Sources.Game.Session.CurrentStageIdx));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level != LogLevel.Info && e.Message.Contains("Saved", StringComparison.Ordinal));
    }

    [Fact]
    public void SavingReplacesTheFileWholeAndLeavesNoTemporaryFile()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        File.WriteAllText(path, "{\"LaunchedCount\":41,\"RecordDistance\":7}" + new string(' ', 500));
        host.Launch();
        Sources.Game.Session.AddMoney(15);

        Sources.Game.Save();

        var saved = File.ReadAllBytes(path);
        Assert.NotEqual(0xEF, saved[0]);
        Assert.Equal(
            "{\"LaunchedCount\":42,\"_currentLevelIdx\":0,\"_currentMissionIdx\":0,\"_money\":15,\"RecordDistance\":7,"
            + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":true,\"_notificationsOn\":true}}",
            System.Text.Encoding.UTF8.GetString(saved));
        Assert.Equal(["session.json"], Directory.GetFiles(host.DataFolder, "session*").Select(Path.GetFileName));
    }

    [Fact]
    public void AFailedWriteIsReportedInOneLineAndLeavesTheOldSave()
    {
        using var host = GameHost.Create();
        var path = Path.Combine(host.DataFolder, "session.json");
        host.Launch();
        Sources.Game.Save();
        var before = File.ReadAllText(path);
        Directory.CreateDirectory(path + ".tmp");
        Sources.Game.Session.AddMoney(5);

        Assert.ThrowsAny<UnauthorizedAccessException>(() => Sources.SessionFile.Write(path, Sources.Game.Session));
        Sources.Game.Save();

        Assert.Equal(before, File.ReadAllText(path));
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Progress not saved to ", StringComparison.Ordinal));
        Directory.Delete(path + ".tmp");
    }

    [Fact]
    public void NegativeSavedMoneyStartsFromZeroWithAWarning()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), "{\"LaunchedCount\":2,\"_money\":-100}");

        host.Launch();

        Assert.Equal(0, Sources.Game.Session.Money);
        Assert.Equal(3, Sources.Game.Session.LaunchedCount);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("-100", StringComparison.Ordinal));
    }
}
