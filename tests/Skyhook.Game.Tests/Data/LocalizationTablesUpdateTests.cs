/*
 * Checks how a translation sheet is merged into the localization JSON. Apply takes the old text
 * and a parsed sheet and returns the new text with a list of changes, and the result is loaded
 * again to compare languages, aliases and texts. The writer is tested on its own for keeping the
 * layout.
 */
using System.Text.Json.Nodes;
using Sources;

namespace Skyhook.Game.Tests.Data;

public sealed class LocalizationTablesUpdateTests
{
    /// <summary>
    /// The blank line before the closing quotes gives the text its final line break, which the
    /// writer test compares too.
    /// </summary>
    private const string Fixture = """
        {
          "_default": "German",
          "_translations": [
            {
              "_language": "English",
              "_aliases": ["Dutch", "Danish"],
              "_translations": [
                { "key": "ui_exit", "value": "Exit" },
                { "key": "ui_old", "value": "Old" },
                { "key": "ui_quote", "value": "Say \"hi\" · now" }
              ]
            },
            {
              "_language": "German",
              "_aliases": [],
              "_translations": [
                { "key": "ui_exit", "value": "Beenden" }
              ]
            },
            {
              "_language": "Russian",
              "_aliases": [],
              "_translations": []
            }
          ],
          "_spreadsheets": ["https://docs.google.com/spreadsheets/d/doc/edit#gid=0"]
        }

        """;

    [Fact]
    public void The_writer_gives_back_the_shipped_layout()
    {
        Assert.Equal(Fixture, LocalizationJsonWriter.Write(JsonNode.Parse(Fixture)!));
    }

    [Fact]
    public void Only_the_sheet_languages_texts_change_and_everything_else_stays()
    {
        // English loses ui_old, which the sheet lacks, and the empty French cell for ui_quote
        // creates no entry.
        var sheet = TranslationSheet.Parse("key,French,English\nui_new,Nouveau,New\nui_exit,Quitter,Leave\nui_quote,,\"Say \"\"hi\"\" · now\"", "s");

        var (json, changes) = LocalizationTablesUpdate.Apply(Fixture, sheet);

        var updated = LocalizationLoader.Parse(json, "Localization.json");
        Assert.Equal(SystemLanguage.German, updated.Default.Language);
        Assert.Equal([SystemLanguage.English, SystemLanguage.German, SystemLanguage.Russian, SystemLanguage.French], updated.Translations.Select(t => t.Language));
        Assert.Equal([SystemLanguage.Dutch, SystemLanguage.Danish], updated.Translations[0].Aliases);
        // Kept keys stay in their old order and new ones follow. The unchanged ui_quote appears in
        // no count.
        Assert.Equal(["ui_exit=Leave", "ui_quote=Say \"hi\" · now", "ui_new=New"], updated.Translations[0].Translations.Select(t => $"{t.Key}={t.Value}"));
        Assert.Equal(["ui_exit=Beenden"], updated.Translations[1].Translations.Select(t => $"{t.Key}={t.Value}"));
        Assert.Equal(["ui_new=Nouveau", "ui_exit=Quitter"], updated.Translations[3].Translations.Select(t => $"{t.Key}={t.Value}"));
        Assert.Equal(["https://docs.google.com/spreadsheets/d/doc/edit#gid=0"], updated.Spreadsheets);
        // Languages missing from the sheet are reported first, then the sheet's languages in
        // column order, so French comes before English.
        Assert.Equal(
            [
                "German: not in the sheet, kept as it is",
                "Russian: not in the sheet, kept as it is",
                "French: new table, 2 added (ui_new, ui_exit), 0 changed, 0 removed",
                "English: 1 added (ui_new), 1 changed (ui_exit), 1 removed (ui_old)",
            ],
            changes.Select(c => c.Summary));
    }
}
