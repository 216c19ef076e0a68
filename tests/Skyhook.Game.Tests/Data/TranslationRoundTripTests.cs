/*
 * Exercises the refresh of Localization.json from a translation sheet, from the download to the
 * written file. The first test only compares the shipped CSV with a fresh export of the shipped
 * tables. The others go through Prepare, which puts a copy of the JSON and a RemoteData file into
 * the host's data folder, and then Update, which runs TranslationUpdate.Run while pumping frames.
 * They then compare the copy with the text it started from, and some also check the printed report
 * or the number of requests the server saw.
 */
using System.Text;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Skyhook.Tests.Shared;
using Sources;
using static Skyhook.Game.Tests.Support.LoopbackHttpServer;

namespace Skyhook.Game.Tests.Data;

/// <summary>The shipped translation sheet, served over the loopback interface, against the shipped tables.</summary>
public sealed class TranslationRoundTripTests : IDisposable
{
    private const string RegenerateCommand = "dotnet run --project src/Skyhook.Desktop -- --export-translations";

    /// <summary>
    /// Tests only read from here. What the update may rewrite is the copy under _folder, so a
    /// failing test cannot alter the tables the next one starts from.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");

    /// <summary>
    /// Created by a field initializer, so it exists before the constructor body asks it for
    /// DataFolder.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly string _folder;
    private readonly StringWriter _output = new();

    public TranslationRoundTripTests()
    {
        Application.IsInternetReachable = true;
        _folder = Path.Combine(_host.DataFolder, "Resources");
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => _host.Dispose();

    private static string ShippedJson => File.ReadAllText(Path.Combine(Shipped, LocalizationLoader.FileName));

    private static string ShippedCsv => File.ReadAllText(Path.Combine(Shipped, "Localization.csv"));

    /// <summary>A copy of the localization file, with a RemoteData file that points the sheet service at the server.</summary>
    private string Prepare(string json, LoopbackHttpServer server)
    {
        // With the $$ prefix single braces are plain JSON and only the doubled ones are filled in.
        // The path after the server's address has to agree with the prefix that ServeSheet answers
        // to.
        File.WriteAllText(Path.Combine(_folder, RemoteDataLoader.FileName), $$"""{ "_spreadsheetService": "{{server.BaseAddress}}/spreadsheets/d/" }""");
        var path = Path.Combine(_folder, LocalizationLoader.FileName);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>
    /// Answers only the CSV export address of document doc-1, tab 7. The value after "rand=" is
    /// left open by comparing just the start of the target. Anything else gets a 404, so a test
    /// that passes an "edit#gid=7" address succeeds only if the update turns it into this export
    /// address.
    /// </summary>
    private static LoopbackHttpServer ServeSheet(string csv) =>
        new((target, _) => target.StartsWith("/spreadsheets/d/doc-1/export?format=csv&gid=7&rand=", StringComparison.Ordinal)
            ? new Reply(200, Encoding.UTF8.GetBytes(csv))
            : new Reply(404, []));

    /// <summary>
    /// Runs the update with a wait callback that advances the host by one frame and then sleeps a
    /// millisecond, which lets a download progress without a game loop and leaves the server's
    /// threads time to answer. The result is true when the file was written, and the report
    /// collects in _output.
    /// </summary>
    private bool Update(string path, string? source) => TranslationUpdate.Run(path, source, () =>
    {
        _host.Frame();
        Thread.Sleep(1);
    }, _output);

    [Fact]
    public void The_shipped_sheet_holds_the_shipped_tables()
    {
        // The comparison is of whole strings, so row order, quoting and line ends count as much as
        // the texts do.
        var exported = TranslationCsv.Export(LocalizationLoader.Parse(ShippedJson, LocalizationLoader.FileName));

        Assert.True(exported == ShippedCsv,
            $"assets/Resources/Localization.csv is out of date with Localization.json: regenerate it with `{RegenerateCommand}`");
    }

    [Fact]
    public void The_shipped_sheet_over_the_network_gives_back_the_shipped_file_unchanged()
    {
        using var server = ServeSheet(ShippedCsv);
        var path = Prepare(ShippedJson, server);

        // The address is the one a browser shows while editing, with the tab number in the
        // fragment. A fragment is not sent to a server, so the update has to move the 7 into the
        // query.
        var written = Update(path, server.BaseAddress + "/spreadsheets/d/doc-1/edit#gid=7");

        Assert.False(written, _output.ToString());
        Assert.Equal(ShippedJson, File.ReadAllText(path));
        Assert.Contains("Localization.json is up to date; nothing written", _output.ToString(), StringComparison.Ordinal);
        // One sheet costs one download; a retry or a second fetch would show up here.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_changed_cell_comes_out_as_one_changed_key()
    {
        var shipped = LocalizationLoader.Parse(ShippedJson, LocalizationLoader.FileName);
        shipped.Translations.Single(t => t.Language == SystemLanguage.English).Translate("ui_exit", out string english);
        shipped.Translations.Single(t => t.Language == SystemLanguage.German).Translate("ui_exit", out string german);
        // The pattern spells out the whole row with unquoted cells. If either text came to need
        // CSV quotes, or a language column were added, nothing would be replaced, and the check
        // below stops the test before it can mislead.
        var csv = ShippedCsv.Replace($"ui_exit,{english},{german}\n", $"ui_exit,{english},Verlassen\n", StringComparison.Ordinal);
        Assert.NotEqual(ShippedCsv, csv);
        using var server = ServeSheet(csv);
        var sheetAddress = server.BaseAddress + "/spreadsheets/d/doc-1/edit#gid=7";
        // With a null source the update takes its addresses from "_spreadsheets" in the file
        // itself, so the address is planted there. This relies on the shipped list being empty and
        // laid out exactly as in the pattern.
        var json = ShippedJson.Replace("\"_spreadsheets\": []", $"\"_spreadsheets\": [\"{sheetAddress}\"]", StringComparison.Ordinal);
        var path = Prepare(json, server);

        Assert.True(Update(path, source: null));

        Assert.Contains("German: 0 added, 1 changed (ui_exit), 0 removed", _output.ToString(), StringComparison.Ordinal);
        // The baseline is the JSON with the planted address, not ShippedJson; otherwise the
        // address line would count as a second change.
        var before = json.Split('\n');
        var after = File.ReadAllText(path).Split('\n');
        // Checked before pairing the lines, because Zip stops at the shorter list and would hide
        // added or lost lines at the end.
        Assert.Equal(before.Length, after.Length);
        var changedLines = before.Zip(after).Where(pair => pair.First != pair.Second).ToList();
        Assert.True(changedLines.Count == 1,
            "Localization.json is not in the layout the update writes: changing one text rewrote " + changedLines.Count + " lines");
        Assert.Contains("\"Verlassen\"", changedLines[0].Second, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sheet_that_cannot_be_fetched_or_used_stops_the_update_and_leaves_the_file_alone()
    {
        // A 500 is treated as passing trouble and tried three times, as the message says. The 404
        // further down is final, hence its single request and a message without a count.
        using var server = new LoopbackHttpServer((_, _) => new Reply(500, []));
        var path = Prepare(ShippedJson, server);

        var unreachable = Assert.Throws<TranslationSheetException>(() => Update(path, server.BaseAddress + "/sheet.csv"));
        Assert.Equal($"Cannot download {server.BaseAddress}/sheet.csv (tried 3 times): HTTP 500 InternalServerError", unreachable.Message);

        using var missing = new LoopbackHttpServer((_, _) => new Reply(404, []));
        var gone = Assert.Throws<TranslationSheetException>(() => Update(path, missing.BaseAddress + "/sheet.csv"));
        Assert.Equal($"Cannot download {missing.BaseAddress}/sheet.csv: HTTP 404 NotFound", gone.Message);
        Assert.Equal(1, missing.Requests);

        // A source may also be a path on disk. This one can be read but has a column heading that
        // names no known language.
        var csv = Path.Combine(_folder, "bad.csv");
        File.WriteAllText(csv, "key,English,Elvish\nui_exit,Exit,Mae govannen\n");
        var bad = Assert.Throws<TranslationSheetException>(() => Update(path, csv));
        Assert.Contains("\"Elvish\" is not a language the game knows", bad.Message, StringComparison.Ordinal);

        var none = Assert.Throws<TranslationSheetException>(() => Update(path, source: null));
        Assert.Contains("lists no sheet in \"_spreadsheets\"", none.Message, StringComparison.Ordinal);

        // One comparison covers all four failures, since nothing in between puts the file back.
        Assert.Equal(ShippedJson, File.ReadAllText(path));
    }

    /// <summary>A translator's typo in a placeholder is refused by the refresh, in one line naming the key and the language.</summary>
    [Fact]
    public void A_sheet_whose_placeholders_differ_from_the_default_language_is_refused_and_nothing_is_written()
    {
        using var server = ServeSheet("");
        var path = Prepare(ShippedJson, server);
        var csv = Path.Combine(_folder, "typo.csv");
        // German uses {3} where English has {2}. The sheet is well formed, so it passes the parser
        // and fails only when the resulting tables are checked, which is why a DataFileException
        // is expected here and not a TranslationSheetException.
        File.WriteAllText(csv, "key,English,German\nhud_level_stage,Level {0} · Stage {1}/{2},Level {0} · Etappe {1}/{3}\n");

        var refused = Assert.Throws<DataFileException>(() => Update(path, csv));

        // Index 1 is the German table. The entry's own index is matched as any number, so adding
        // keys to the shipped file does not break the test.
        Assert.Matches(
            @"^Localization\.json: _translations\[1\]\._translations\[\d+\]\.value: the German text of ""hud_level_stage"" has the placeholders \{0\} \{1\} \{3\}, the English text has \{0\} \{1\} \{2\}$",
            refused.Message);
        Assert.Equal(ShippedJson, File.ReadAllText(path));
    }

    public static TheoryData<string> Hostile => HostileFile.All;

    /// <summary>A sheet file that is a device, a pipe or a folder is refused in one line at once, and the tables stay.</summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_sheet_file_is_refused_at_once_and_the_file_stays(string kind)
    {
        using var server = ServeSheet("");
        var path = Prepare(ShippedJson, server);
        var sheet = Path.Combine(_folder, "sheet.csv");
        HostileFile.Make(kind, sheet);

        // Run on another thread because opening a pipe or reading a device can block for good; the
        // test can then fail by its time limit instead of hanging.
        var update = Task.Run(() => Update(path, sheet));

        // WhenAny also counts a failed task as finished and does not throw its exception, so the
        // refusal itself is examined in the next step.
        Assert.True(await Task.WhenAny(update, Task.Delay(TimeSpan.FromSeconds(10))) == update, $"reading {kind} blocked");
        var refused = await Assert.ThrowsAsync<TranslationSheetException>(() => update);
        Assert.StartsWith($"Cannot read {sheet}: ", refused.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.Equal(ShippedJson, File.ReadAllText(path));
    }
}
