/*
 * Compares the text of a saved session and a saved profile with fixed strings, then checks that
 * reading it back restores the values. Both tests fill a record with mostly distinctive values and
 * pass it to WriteAndRead, which writes, reads and writes again through SaveFile. No game is
 * launched; a temporary file is enough. A change to a key, its place or its number format fails
 * here, since players' existing files depend on them.
 */
using Sources;

namespace Skyhook.Game.Tests.App;

/// <summary>The saved files' text, key for key and byte for byte as earlier versions wrote it, and read back whole.</summary>
[Collection("Game")]
public sealed class SaveFormatTests
{
    private const string SessionText = "{\"LaunchedCount\":3,\"_currentLevelIdx\":2,\"_currentMissionIdx\":1,\"_money\":70,\"RecordDistance\":41,"
        + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":false,\"_notificationsOn\":true}}";

    /// <summary>
    /// The coin total of 5000000000 is above the int limit of 2147483647, so it needs a long. In
    /// the owned look the quotes are escaped but the é is written as it is.
    /// </summary>
    private const string ProfileText = "{\"_run\":1,\"_reachedLevel\":0,\"_reachedStage\":0,\"_stages\":[{\"Level\":1,\"Stage\":2,\"Stars\":3,\"Coins\":400}],"
        + "\"_figures\":{\"StagesWon\":0,\"Losses\":0,\"Kills\":7,\"Coins\":5000000000,\"PlaySeconds\":12.5,\"ShotsFired\":0,\"ShotsHit\":0},"
        + "\"Upgrades\":{\"MaxHealth\":0,\"FireRate\":2,\"Damage\":0,\"HookWindow\":0},"
        + "\"Looks\":{\"Jacket\":\"jacket_navy\",\"Scarf\":\"scarf_red\",\"Gun\":\"gun_steel\",\"Owned\":[\"jacket-red \\\"x\\\" é\"]},"
        + "\"Receipt\":{\"MoneyBefore\":9,\"MoneyAfter\":0}}";

    [Fact]
    public void The_session_is_written_as_before_and_every_field_reads_back()
    {
        var session = new Session { LaunchedCount = 3, RecordDistance = 41 };
        session._currentLevelIdx = 2;
        session._currentMissionIdx = 1;
        session.AddMoney(70);
        session.Settings.MusicOn = false;

        var (text, back) = WriteAndRead(session, new Session(), SaveJsonContext.Files.Session);

        Assert.Equal(SessionText, text);
        // The stage is stored under "_currentMissionIdx" but read through CurrentStageIdx, so
        // renaming the field would change the file format.
        Assert.Equal((3, 2, 1, 70, 41, false), (back.LaunchedCount, back.CurrentLevelIdx, back.CurrentStageIdx, back.Money, back.RecordDistance, back.Settings.MusicOn));
    }

    [Fact]
    public void The_profile_is_written_as_before_and_every_field_reads_back()
    {
        var profile = new Profile();
        profile.Upgrades.FireRate = 2;
        profile.Looks.Owned.Add("jacket-red \"x\" é");
        profile.Receipt.MoneyBefore = 9;
        profile.Figures.Coins = 5_000_000_000;
        profile.Figures.PlaySeconds = 12.5;
        profile.Figures.Kills = 7;
        // Recording the win adds the stage entry but leaves the figures and the reached stage
        // alone: the expected text still has StagesWon 0, Coins 5000000000 and _reachedLevel 0.
        profile.RecordWin(1, 2, 3, 400);

        var (text, back) = WriteAndRead(profile, new Profile(), SaveJsonContext.Files.Profile);

        Assert.Equal(ProfileText, text);
        Assert.Equal((3, 400), (back.Stars(1, 2), back.Best(1, 2)!.Coins));
        Assert.Equal((5_000_000_000L, 12.5, 7), (back.Figures.Coins, back.Figures.PlaySeconds, back.Figures.Kills));
        Assert.Equal((2, 9), (back.Upgrades.FireRate, back.Receipt.MoneyBefore));
        Assert.Equal(["jacket-red \"x\" é"], back.Looks.Owned);
    }

    /// <summary>Writes the record, reads the file into a fresh one and checks that it writes the same bytes again.</summary>
    private static (string Text, T Back) WriteAndRead<T>(T record, T fresh, System.Text.Json.Serialization.Metadata.JsonTypeInfo<T> contract)
        where T : class
    {
        var path = Path.Combine(Path.GetTempPath(), $"skyhook-save-{Guid.NewGuid():N}.json");
        try
        {
            SaveFile.Write(path, record, contract);
            var text = File.ReadAllText(path);
            // Read fills the object passed in, so the fresh record is also the result handed back
            // to the caller.
            Assert.Equal(SaveFileRead.Read, SaveFile.Read(path, fresh, contract, "Test file"));
            // A field that was written but not read back would show its default in this second
            // text and make the comparison fail.
            SaveFile.Write(path, fresh, contract);
            Assert.Equal(text, File.ReadAllText(path));
            return (text, fresh);
        }
        finally
        {
            // Deleting a missing file does not throw, so a failed first write is still reported as
            // itself.
            File.Delete(path);
        }
    }
}
