/*
 * Checks how a launch reads "profile.json", repairs what it can and writes it back, while
 * "session.json" goes its own way. Each test writes one or both files into the host's data folder
 * before Launch, because that is when they are read. It then compares the loaded profile, the
 * files on disk and the warnings in the log. A damaged profile is copied to a ".corrupt" file,
 * whereas one that cannot be opened is neither copied nor replaced.
 */
using System.Text.Json;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.App;

/// <summary>"profile.json" beside the session: read and written with it, and never the cause of lost session progress.</summary>
public sealed class ProfileFileTests
{
    /// <summary>
    /// Level 1, stage 1 is saved here, so a profile made anew beside it starts with those as the
    /// furthest reached. The key order matches what the game writes, which allows whole-text
    /// comparison.
    /// </summary>
    private const string Session = "{\"LaunchedCount\":4,\"_currentLevelIdx\":1,\"_currentMissionIdx\":1,\"_money\":70,\"RecordDistance\":0,"
        + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":false,\"_notificationsOn\":true}}";

    /// <summary>
    /// Three ways to fail: text cut off in the middle of an object, text that is not JSON, and
    /// valid JSON whose root is an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"_run\":2,\"_stages\":[{\"Level\":0")]
    [InlineData("not json")]
    [InlineData("[1,2,3]")]
    public void A_profile_that_does_not_parse_is_kept_aside_with_one_warning_and_the_session_is_untouched(string content)
    {
        using var host = GameHost.Create();
        var sessionPath = Path.Combine(host.DataFolder, "session.json");
        var profilePath = Path.Combine(host.DataFolder, "profile.json");
        File.WriteAllText(sessionPath, Session);
        File.WriteAllText(profilePath, content);

        host.Launch();
        Sources.Game.Save();

        var session = Sources.Game.Session;
        Assert.Equal((1, 1, 70, false), (session.CurrentLevelIdx, session.CurrentStageIdx, session.Money, session.Settings.MusicOn));
        // Launching adds one to the count; all other bytes of the session must come back as they
        // were.
        Assert.Equal(Session.Replace("\"LaunchedCount\":4", "\"LaunchedCount\":5", StringComparison.Ordinal), File.ReadAllText(sessionPath));
        Assert.Equal(content, File.ReadAllText(profilePath + ".corrupt"));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("profile.json.corrupt", warning.Message, StringComparison.Ordinal);
        Assert.Equal(1, Sources.Game.Profile.Run);
        // The stages the session has come to are still open to replay, and the new profile is whole.
        Assert.True(Sources.Game.Profile.IsReached(1, 0));
        using var written = JsonDocument.Parse(File.ReadAllBytes(profilePath));
        // The new profile takes its reached level from the session, not from zero.
        Assert.Equal(1, written.RootElement.GetProperty("_reachedLevel").GetInt32());
    }

    [Fact]
    public void Fields_and_stages_that_read_well_are_kept_and_the_file_is_written_back_whole()
    {
        using var host = GameHost.Create();
        var profilePath = Path.Combine(host.DataFolder, "profile.json");
        // Four values are bad here: a word for _run, true for the second stage's Stars, a bare 7
        // in the stage list, and a word for PlaySeconds. The good values stand next to them, so
        // the test shows that damage stays local.
        var content = "{\"_run\":\"two\",\"_reachedLevel\":2,\"_stages\":[{\"Level\":0,\"Stage\":0,\"Stars\":3,\"Coins\":120},"
            + "{\"Level\":0,\"Stage\":1,\"Stars\":true,\"Coins\":80},7],\"_figures\":{\"Kills\":12,\"PlaySeconds\":\"long\"}}";
        File.WriteAllText(profilePath, content);

        host.Launch();

        var profile = Sources.Game.Profile;
        Assert.Equal(1, profile.Run);
        Assert.Equal((3, 120), (profile.Stars(0, 0), profile.Best(0, 0)!.Coins));
        // The stage entry survives its unreadable Stars: it counts as one star and keeps its 80
        // coins. The bare 7 cannot become a stage and is dropped, which leaves two entries.
        Assert.Equal((1, 80), (profile.Stars(0, 1), profile.Best(0, 1)!.Coins));
        Assert.Equal(2, profile.Stages.Count);
        Assert.Equal((12, 0d), (profile.Figures.Kills, profile.Figures.PlaySeconds));
        Assert.True(profile.IsReached(2, 0));
        Assert.Equal(content, File.ReadAllText(profilePath + ".corrupt"));
        var warning = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("kept the fields that read well", warning.Message, StringComparison.Ordinal);
        // The single warning names each bad value by its path, with a zero-based index for list
        // entries.
        foreach (var field in (string[])["_run", "_stages[1].Stars", "_stages[2]", "_figures.PlaySeconds"])
            Assert.Contains($"'{field}'", warning.Message, StringComparison.Ordinal);
        using var written = JsonDocument.Parse(File.ReadAllBytes(profilePath));
        Assert.Equal(2, written.RootElement.GetProperty("_stages").GetArrayLength());
    }

    [Fact]
    public void No_profile_starts_a_fresh_one_and_the_launch_writes_it_beside_the_session()
    {
        using var host = GameHost.Create();
        File.WriteAllText(Path.Combine(host.DataFolder, "session.json"), Session);

        host.Launch();
        // The quit is followed by one frame so that the host can carry it out before the file is
        // read.
        host.Quit();
        host.Frame();

        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Warning);
        // The text is compared whole, so adding, renaming or reordering a saved field breaks this
        // test. Run 1 and the three looks are defaults, while the reached level and stage come
        // from the session.
        Assert.Equal(
            "{\"_run\":1,\"_reachedLevel\":1,\"_reachedStage\":1,\"_stages\":[],\"_figures\":{\"StagesWon\":0,\"Losses\":0,\"Kills\":0,"
            + "\"Coins\":0,\"PlaySeconds\":0,\"ShotsFired\":0,\"ShotsHit\":0},"
            + "\"Upgrades\":{\"MaxHealth\":0,\"FireRate\":0,\"Damage\":0,\"HookWindow\":0},"
            + "\"Looks\":{\"Jacket\":\"jacket_navy\",\"Scarf\":\"scarf_red\",\"Gun\":\"gun_steel\",\"Owned\":[]},"
            + "\"Receipt\":{\"MoneyBefore\":0,\"MoneyAfter\":0}}",
            File.ReadAllText(Path.Combine(host.DataFolder, "profile.json")));
    }

    [Fact]
    public void A_profile_that_cannot_be_read_is_left_alone_while_the_session_saves_as_usual()
    {
        using var host = GameHost.Create();
        var profilePath = Path.Combine(host.DataFolder, "profile.json");
        File.WriteAllText(profilePath, "{\"_run\":3}");
        // Reads that go through FileLayer fail for the profile and work for other paths. The
        // test's own File calls bypass this layer, so it can still inspect the profile afterwards.
        FileLayer.Use(openRead: read => read == profilePath
            ? throw new UnauthorizedAccessException($"Access to the path '{read}' is denied.")
            : new FileStream(read, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));

        host.Launch();
        Sources.Game.Session.AddMoney(5);
        Sources.Game.Save();

        // The default profile in memory must not replace the file that could not be opened, even
        // after an explicit save.
        Assert.Equal("{\"_run\":3}", File.ReadAllText(profilePath));
        Assert.Contains("\"_money\":5,", File.ReadAllText(Path.Combine(host.DataFolder, "session.json")), StringComparison.Ordinal);
        Assert.Contains("will not be saved over it", Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning).Message, StringComparison.Ordinal);
    }
}
