/*
 * Checks the two translation commands, from parsing their arguments to the exit code and messages
 * of a run. The constructor copies the two shipped data tables into a temp folder, so an update
 * works on the copies and not on the build output, and Dispose deletes the folder with whatever
 * the test wrote there.
 */
using Sources;

namespace Skyhook.Desktop.Tests;

[Collection("Engine")]
public sealed class TranslationRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives each case its own folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyhook-translations-" + Guid.NewGuid().ToString("N"));

    public TranslationRunTests()
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        Directory.CreateDirectory(_folder);
        foreach (var name in new[] { LocalizationLoader.FileName, RemoteDataLoader.FileName })
            File.Copy(Path.Combine(shipped, name), Path.Combine(_folder, name));
    }

    private string Localization => Path.Combine(_folder, LocalizationLoader.FileName);

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("--update-translations", true, null)]
    [InlineData("--update-translations sheet.csv", true, "sheet.csv")]
    [InlineData("--update-translations=https://example.test/export?gid=1", true, "https://example.test/export?gid=1")]
    [InlineData("--export-translations", false, null)]
    [InlineData("--export-translations out.csv", false, "out.csv")]
    public void The_data_commands_take_an_optional_value(string args, bool update, string? value)
    {
        // A value after a space becomes a second argument, while the "=" form stays one argument,
        // whose value holds a further "=" (gid=1) that must survive.
        var options = CommandLine.Parse(args.Split(' '));

        Assert.Equal(update, options.UpdateTranslations);
        Assert.Equal(!update, options.ExportTranslations);
        Assert.Equal(value, update ? options.TranslationSource : options.TranslationCsvFile);
    }

    [Fact]
    public void Exporting_then_updating_from_the_export_changes_nothing_and_a_bad_sheet_exits_1()
    {
        var csv = Path.Combine(_folder, "tables.csv");
        var before = File.ReadAllText(Localization);
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(0, TranslationRun.Run(CommandLine.Parse(["--export-translations", csv]), Localization, stdout, stderr));
        Assert.Equal(0, TranslationRun.Run(CommandLine.Parse(["--update-translations", csv]), Localization, stdout, stderr));
        Assert.Contains("nothing written", stdout.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(Localization));

        File.WriteAllText(csv, "key,English\nui_exit,Exit\nui_exit,Leave\n");
        Assert.Equal(1, TranslationRun.Run(CommandLine.Parse(["--update-translations", csv]), Localization, stdout, stderr));
        // The header is row 1, so the repeated key sits in rows 2 and 3. One writer serves all
        // three runs, so the exact match also shows that the first two reported no error.
        Assert.Equal($"The sheet {csv} cannot be used: the key \"ui_exit\" is given twice (rows 2 and 3)", stderr.ToString().Trim());
        Assert.Equal(before, File.ReadAllText(Localization));
    }
}
