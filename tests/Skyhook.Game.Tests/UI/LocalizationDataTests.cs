/*
 * Tests `LocalizationLoader` from two sides: the tables that ship with the game, and small JSON
 * texts written inline. `LoadShipped` feeds the checks on keys and wording, while `Parse` takes a
 * text plus the file name that it puts at the front of its error messages. A fault surfaces as a
 * `DataFileException` whose message gives the path of the field, with zero-based indexes. The
 * tests share no state, so they can run in any order.
 */
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The shipped tables load and match; bad data fails with one line naming the field.</summary>
public sealed class LocalizationDataTests
{
    [Fact]
    public void The_shipped_tables_load_with_english_as_default_and_the_same_keys_in_every_language()
    {
        var data = LocalizationLoader.LoadShipped();

        Assert.Equal(SystemLanguage.English, data.Default.Language);
        Assert.Contains(data.Translations, t => t.Language == SystemLanguage.German);
        // Both key lists are sorted before they are compared, so tables may list their keys in
        // different orders; a missing, extra or repeated key still makes the sequences differ.
        var englishKeys = data.Default.Translations.Select(t => t.Key).Order().ToArray();
        foreach (var table in data.Translations)
        {
            Assert.Equal(englishKeys, table.Translations.Select(t => t.Key).Order().ToArray());
            Assert.All(table.Translations, t => Assert.False(string.IsNullOrWhiteSpace(t.Value)));
        }
    }

    /// <summary>German calls a stage "Etappe" everywhere: the HUD, the result screen, the controls list and the pause texts.</summary>
    [Fact]
    public void German_never_says_stage()
    {
        // `Assert.Single` also fails when there is no German table or more than one, so the checks
        // below cannot pass on an empty selection.
        var german = Assert.Single(LocalizationLoader.LoadShipped().Translations, t => t.Language == SystemLanguage.German);

        // The search ignores case and looks inside words, so a German text with "stage" in the
        // middle of a longer word fails as well.
        Assert.All(german.Translations, t => Assert.DoesNotContain("Stage", t.Value, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(german.Translations, t => t.Key == "controls_do_tap" && t.Value.Contains("Etappe starten", StringComparison.Ordinal));
    }

    /// <summary>
    /// Placeholders are compared with the default table, wherever it stands in the file. With no
    /// `_default`, English {0} {1} is the measure and German {1} {3} at index 1 is reported; with
    /// `_default` German, the English text at index 0 is the one reported. A format part is dropped
    /// from the message, so {0:00} is named {0}. The language "10" is refused although it is a
    /// number, so languages have to be given by name.
    /// </summary>
    [Theory]
    [InlineData("""{"_translations": []}""", "Localization.json: _translations: must hold at least one table")]
    [InlineData("""{"_translations": [{"_language": "Elvish", "_translations": []}]}""", "Localization.json: _translations[0]._language: unknown language \"Elvish\"")]
    [InlineData("""{"_translations": [{"_language": "10", "_translations": []}]}""", "Localization.json: _translations[0]._language: unknown language \"10\"")]
    [InlineData("""{"_default": "German", "_translations": [{"_language": "English", "_translations": []}]}""", "Localization.json: _default: no table is for German")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [{"key": "a", "value": "1"}, {"key": "a", "value": "2"}]}]}""", "Localization.json: _translations[0]._translations[1].key: \"a\" is given twice in the English table")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [{"key": "a"}]}]}""", "Localization.json: _translations[0]._translations[0].value: missing required field")]
    [InlineData("""{"_translation": []}""", "Localization.json: _translation: unknown field")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [{"key": "s", "value": "Stage {0}/{1}"}]}, {"_language": "German", "_translations": [{"key": "s", "value": "Etappe {1}/{3}"}]}]}""", "Localization.json: _translations[1]._translations[0].value: the German text of \"s\" has the placeholders {1} {3}, the English text has {0} {1}")]
    [InlineData("""{"_default": "German", "_translations": [{"_language": "English", "_translations": [{"key": "s", "value": "Stage {0:00}"}]}, {"_language": "German", "_translations": [{"key": "s", "value": "Etappe"}]}]}""", "Localization.json: _translations[0]._translations[0].value: the English text of \"s\" has the placeholders {0}, the German text has none")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [{"key": "s", "value": "Stage {0"}]}]}""", "Localization.json: _translations[0]._translations[0].value: the English text of \"s\" has an unmatched brace or a placeholder that is not a number: \"Stage {0\"")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [], "_sprites": [{"name": "flag", "shape": "Circle"}, {"name": "flag", "shape": "Rectangle"}]}]}""", "Localization.json: _translations[0]._sprites[1].name: \"flag\" is given twice in the English table")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [], "_sprites": [{"name": "flag", "shape": "Star"}]}]}""", "Localization.json: _translations[0]._sprites[0].shape: unknown shape \"Star\"; expected Rectangle, RoundedRectangle, Circle")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [], "_sprites": [{"name": "flag", "shape": "RoundedRectangle"}]}]}""", "Localization.json: _translations[0]._sprites[0].radius: missing required field")]
    [InlineData("""{"_translations": [{"_language": "English", "_translations": [], "_sprites": [{"name": "flag", "shape": "Circle", "radius": 4}]}]}""", "Localization.json: _translations[0]._sprites[0].radius: only a RoundedRectangle has a radius")]
    public void Bad_data_names_the_field_and_the_fault(string json, string message)
    {
        var fault = Assert.Throws<DataFileException>(() => LocalizationLoader.Parse(json, "Localization.json"));

        // The whole message is compared, so rewording an error or changing how a path is written
        // in the loader means updating these rows.
        Assert.Equal(message, fault.Message);
    }

    /// <summary>Written braces, alignment and format parts, and placeholders in another order are the same values.</summary>
    [Fact]
    public void Texts_that_refer_to_the_same_values_in_any_order_and_form_load()
    {
        // Doubled braces are literal text, so "{{Stage}}" adds no placeholder, and {0:00} and
        // {1,3} count as 0 and 1. English therefore uses the set 0, 1, the same as the German "{1}
        // ist {0}". The key `only_here` has no English text to be compared with, so its {2} is
        // accepted.
        const string json = """
            {"_translations": [
              {"_language": "English", "_translations": [{"key": "s", "value": "{{Stage}} {0:00} of {1,3}"}]},
              {"_language": "German", "_translations": [{"key": "s", "value": "{1} ist {0}"}, {"key": "only_here", "value": "{2}"}]}
            ]}
            """;

        var localization = LocalizationLoader.Parse(json, "Localization.json");

        Assert.Equal(2, localization.Translations.Count);
    }
}
