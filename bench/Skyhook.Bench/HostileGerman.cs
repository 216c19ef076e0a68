using Skyhook.Engine;
using Sources;

namespace Skyhook.Bench;

/// <summary>
/// The shipped translations with a German table that a careless translator could have made: every German text
/// with a placeholder gets one more that no caller fills ("{9}"), and the game is set to German. The loader
/// refuses such a table, so it is registered past it, as a table that slipped through would reach the game.
/// </summary>
internal static class HostileGerman
{
    public const string Typo = " {9}";

    public static void Install()
    {
        Resources.RegisterFactory(Localization.ResourceName, static () => Corrupt(LocalizationLoader.LoadShipped()));
        Preferences.SetString(Localization.LANGUAGE_PREFS_KEY, nameof(SystemLanguage.German));
    }

    private static DataLocalization Corrupt(DataLocalization shipped)
    {
        var tables = shipped.Translations.Select(table => table.Language == SystemLanguage.German
            ? new DataTranslation(table.Language, [.. table.Aliases], [.. table.Translations.Select(Typoed)])
            : table).ToArray();
        var defaultTable = tables.First(table => table.Language == shipped.Default.Language);
        return new DataLocalization(tables, defaultTable, [.. shipped.Spreadsheets]);
    }

    private static Translation Typoed(Translation text) =>
        text.Value.Contains('{', StringComparison.Ordinal) ? text with { Value = text.Value + Typo } : text;
}
