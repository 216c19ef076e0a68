/*
 * Checks that Preferences keeps typed values in preferences.json across launches, and how it copes
 * with damaged, unreadable or unwritable files. Restart plays the part of a new launch, so the
 * next Preferences call has to go back to the disk. Because the file is read once, on first use, a
 * test that writes it by hand does so before the first read that should see it. The same log sink
 * is added again after a restart, so _log gathers the warnings of a whole test.
 */
namespace Skyhook.Engine.Tests.Persistence;

[Collection("Engine")]
public sealed class PreferencesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-prefs-").FullName;
    private readonly MemoryLogSink _log = new();

    public PreferencesTests() => Restart();

    private string FilePath => Path.Combine(_folder, "preferences.json");

    public void Dispose()
    {
        StaticReset.RunAll();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Drops every in-memory state, as a fresh launch of the game would.</summary>
    private void Restart()
    {
        // The reset comes first, since the data path and the log sink set below are static state
        // that has to be in place afterwards.
        StaticReset.RunAll();
        Application.PersistentDataPath = _folder;
        Log.AddSink(_log);
    }

    [Fact]
    public void Values_and_their_types_survive_a_relaunch()
    {
        Preferences.SetInt("Level", 12);
        // A whole number stored as a float: it has to come back as a float and not turn into an
        // int on the way through the file.
        Preferences.SetFloat("Volume", 12f);
        Preferences.SetFloat("Odd", float.NaN);
        Preferences.SetString("Name", "Jo \"ü\" 🙂\n");
        // Setting a key again replaces both value and type, so the last call leaves an int 3.
        Preferences.SetString("Level", "replaced");
        Preferences.SetInt("Level", 3);

        Restart();

        Assert.Equal(3, Preferences.GetInt("Level"));
        Assert.Equal(12f, Preferences.GetFloat("Volume"));
        Assert.True(float.IsNaN(Preferences.GetFloat("Odd")));
        Assert.Equal("Jo \"ü\" 🙂\n", Preferences.GetString("Name"));
        // Asking for another type than the stored one counts as not found: 0 here, and the
        // caller's own default of -1 on the next line.
        Assert.Equal(0, Preferences.GetInt("Volume"));
        Assert.Equal(-1f, Preferences.GetFloat("Level", -1f));
        Assert.Equal("none", Preferences.GetString("Missing", "none"));
        // Saving must leave no temporary file beside the real one.
        Assert.Equal(["preferences.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Deletions_are_saved_at_once()
    {
        Preferences.SetInt("A", 1);
        Preferences.SetInt("B", 2);
        // Save is not called in this test, so sets and deletions have to reach the disk on their
        // own.
        Preferences.DeleteKey("A");
        Restart();
        Assert.False(Preferences.HasKey("A"));
        Assert.True(Preferences.HasKey("B"));

        Preferences.DeleteAll();
        Restart();
        Assert.False(Preferences.HasKey("B"));
    }

    /// <summary>
    /// The cases are JSON cut off midway, a root that is no object, a value without its type, a
    /// fraction as an int, and an unknown type name. None leaves a usable value.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":{\"int\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"Level\":3}")]
    [InlineData("{\"Level\":{\"int\":1.5}}")]
    [InlineData("{\"Level\":{\"colour\":\"red\"}}")]
    public void A_corrupt_file_is_set_aside_and_the_game_starts_empty(string text)
    {
        File.WriteAllText(FilePath, text);

        Assert.Equal(7, Preferences.GetInt("Level", 7));

        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        // The damaged file is moved, not copied, which frees its name for the next save.
        Assert.False(File.Exists(FilePath));
        var warning = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(FilePath, warning.Message);

        Preferences.SetInt("Level", 2);
        Restart();
        Assert.Equal(2, Preferences.GetInt("Level"));
    }

    [Fact]
    public void An_unreadable_value_costs_only_its_own_key()
    {
        // Two good entries and two bad ones: the good ones load, while the complete text is still
        // kept as the .corrupt copy.
        var text = "{\"Volume\":{\"float\":0.25},\"Level\":{\"int\":\"x\"},\"Name\":{\"string\":\"Jo\"},\"Bad\":7}";
        File.WriteAllText(FilePath, text);

        Assert.Equal(0.25f, Preferences.GetFloat("Volume"));
        Assert.Equal("Jo", Preferences.GetString("Name"));
        Assert.Equal(7, Preferences.GetInt("Level", 7));
        Assert.False(Preferences.HasKey("Bad"));

        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("key \"Level\" holds an unreadable \"int\" value; key \"Bad\" does not hold one typed value", warning.Message);
        Assert.EndsWith("kept the values that read well.", warning.Message);
        // No value was set after loading, so Save is called to write the surviving ones before the
        // restart.
        Preferences.Save();
        Restart();
        Assert.Equal("Jo", Preferences.GetString("Name"));
    }

    [Fact]
    public void The_file_is_read_once_on_first_use()
    {
        Preferences.SetInt("Level", 1);
        Restart();
        File.WriteAllText(FilePath, "{\"Level\":{\"int\":5}}");

        Assert.Equal(5, Preferences.GetInt("Level"));
        // A change on disk after the first read goes unnoticed: the value stays 5.
        File.WriteAllText(FilePath, "{\"Level\":{\"int\":6}}");
        Assert.Equal(5, Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_full_disk_is_one_warning_keeps_the_old_file_and_save_retries()
    {
        Preferences.SetInt("Level", 1);
        // Five bytes are too few for the file, so both saves below fail partway. They give one
        // warning together, and the old file still holds 1.
        var disk = new FullDisk(free: 5);

        Preferences.SetInt("Level", 2);
        Preferences.SetInt("Level", 3);

        Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(FilePath, StringComparison.Ordinal));
        Assert.Equal(["preferences.json"], Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Contains("\"int\": 1", File.ReadAllText(FilePath), StringComparison.Ordinal);
        disk.Free = 1000;
        // Save writes what memory holds, the 3 from the last failed attempt, with no new Set call.
        Preferences.Save();
        Restart();
        Assert.Equal(3, Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        // The first three bytes are the UTF-8 byte order mark. The file must load without being
        // taken for corrupt, hence the empty log.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"Level\":{\"int\":4}}"u8]);

        Assert.Equal(4, Preferences.GetInt("Level"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_and_not_written_over()
    {
        File.WriteAllText(FilePath, "{\"Level\":{\"int\":4}}");
        // Replaces only the opening for reads in the engine's file layer; the test's own
        // File.ReadAllText below goes past it and sees the real content.
        FileLayer.Use(openRead: path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."));

        Assert.Equal(0, Preferences.GetInt("Level"));
        // The value lives on in memory only: saving would destroy content that could not be read
        // but may be good.
        Preferences.SetInt("Level", 9);

        Assert.Equal("{\"Level\":{\"int\":4}}", File.ReadAllText(FilePath));
        Assert.Equal(9, Preferences.GetInt("Level"));
        var warning = Assert.Single(_log.Entries);
        Assert.Contains("will not be saved over it", warning.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Repeated_corruption_keeps_the_last_three_copies()
    {
        foreach (var text in new[] { "1", "2", "3", "4" })
        {
            File.WriteAllText(FilePath, text);
            Restart();
            // Called for its side effect: the first use after a restart reads the file, finds a
            // bare number instead of an object and sets it aside.
            Preferences.HasKey("Level");
        }

        // The copies are listed newest first; the fourth pushes out the oldest, "1".
        Assert.Equal(["4", "3", "2"], AtomicFile.CorruptCopiesOf(FilePath).Select(File.ReadAllText));
    }
}
