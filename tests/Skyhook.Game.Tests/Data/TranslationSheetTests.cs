/*
 * Pins down how CSV text becomes a TranslationSheet and how several sheets become one. Parse takes
 * the text and a name, and the name turns up in its errors; Merge takes parsed sheets and uses
 * their names when a key clashes. The refusals are checked for wording and length as well as type,
 * since a translator has to find the bad cell from that one line.
 */
using System.Globalization;
using Sources;

namespace Skyhook.Game.Tests.Data;

public sealed class TranslationSheetTests
{
    /// <summary>
    /// Row numbers count the heading as row 1, so the keys on the second and fourth lines are "rows
    /// 2 and 4". That case also shows keys being compared after trimming, and "English,english"
    /// shows headings matched without regard to case. The heading "3" guards against enum parsing,
    /// which accepts plain numbers.
    /// </summary>
    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("id,English\nui_a,A", "no key column: the first cell reads \"id\"")]
    [InlineData("English,German\nA,B", "no key column: the first cell reads \"English\"")]
    [InlineData("key\nui_a", "no language columns")]
    [InlineData("key,Klingon\nui_a,x", "column 2: \"Klingon\" is not a language the game knows")]
    [InlineData("key,Unknown\nui_a,x", "\"Unknown\" is not a language")]
    [InlineData("key,3\nui_a,x", "\"3\" is not a language")]
    [InlineData("key,English,english\nui_a,x,y", "English has two columns")]
    [InlineData("key,English\nui_a,x\nui_b,y\n ui_a ,z", "the key \"ui_a\" is given twice (rows 2 and 4)")]
    [InlineData("key,English\n,orphan", "row 2 has texts but no key")]
    [InlineData("key,English,\nui_a,x,stray", "column 3 has texts but no language name")]
    [InlineData("key,English\nui_a,\"never closed", "it ends inside a quoted cell")]
    public void A_sheet_the_game_cannot_use_is_refused_with_one_line_that_says_why(string csv, string fault)
    {
        var error = Assert.Throws<TranslationSheetException>(() => TranslationSheet.Parse(csv, "test.csv"));

        Assert.StartsWith("The sheet test.csv cannot be used: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>A huge cell in an error is quoted by its first 200 characters, on one line.</summary>
    [Theory]
    [InlineData("{0},English\nui_a,A")]
    [InlineData("key,{0}\nui_a,A")]
    [InlineData("key,English\n{0},A\n{0},B")]
    public void An_error_quotes_at_most_200_characters_of_a_cell(string layout)
    {
        // The é is character 200, so the quoted part must end exactly with it, and the million y's
        // are what the message counts as left out.
        var cell = new string('x', 199) + "\u00e9" + new string('y', 1_000_000);

        // The layout with {0} twice yields two rows with the same huge key, which reaches the
        // duplicate-key error.
        var error = Assert.Throws<TranslationSheetException>(() => TranslationSheet.Parse(string.Format(CultureInfo.InvariantCulture, layout, cell), "test.csv"));

        Assert.Contains($"\"{cell[..200]}\"... (1000000 more characters)", error.Message, StringComparison.Ordinal);
        Assert.True(error.Message.Length < 400, $"{error.Message.Length} characters");
    }

    [Fact]
    public void Keys_and_languages_are_trimmed_texts_kept_and_blank_cells_leave_the_key_out()
    {
        // Covers a text with outer spaces, a blank English cell, and a row that ends after its
        // key. ui_c therefore stays in Keys although neither language has a text for it.
        var sheet = TranslationSheet.Parse("Key, english ,GERMAN\n ui_a ,  A ,\nui_b,,B\nui_c\n", "s");

        Assert.Equal([SystemLanguage.English, SystemLanguage.German], sheet.Languages);
        Assert.Equal(["ui_a", "ui_b", "ui_c"], sheet.Keys);
        Assert.Equal([new Translation("ui_a", "  A ")], sheet.TextsOf(SystemLanguage.English));
        Assert.Equal([new Translation("ui_b", "B")], sheet.TextsOf(SystemLanguage.German));
    }

    [Fact]
    public void Sheets_merge_into_one_and_a_key_may_be_in_only_one_of_them()
    {
        var first = TranslationSheet.Parse("key,English\nui_a,A", "first");
        // German comes before English here, so the merge has to match columns by language and not
        // by position.
        var second = TranslationSheet.Parse("key,German,English\nui_b,B,Bee", "second");

        var merged = TranslationSheet.Merge([first, second]);

        Assert.Equal(["ui_a", "ui_b"], merged.Keys);
        Assert.Equal([SystemLanguage.English, SystemLanguage.German], merged.Languages);
        Assert.Equal(["A", "Bee"], merged.TextsOf(SystemLanguage.English).Select(t => t.Value));
        // Refused although the two sheets give ui_a in different languages: a key belongs to one
        // sheet as a whole.
        var error = Assert.Throws<TranslationSheetException>(() => TranslationSheet.Merge([first, TranslationSheet.Parse("key,German\nui_a,X", "third")]));
        Assert.Equal("The key \"ui_a\" is in two sheets: first and third", error.Message);
    }
}
