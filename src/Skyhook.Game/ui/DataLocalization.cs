namespace Sources;

/// <summary>The "Localization" settings asset: every translation table and the one to fall back on.</summary>
public sealed class DataLocalization
{
    private readonly DataTranslation? _default;

    /// <param name="defaultTable">The fallback table; when null the first table is the fallback.</param>
    public DataLocalization(DataTranslation[] translations, DataTranslation? defaultTable, string[] spreadsheets)
    {
        if (translations.Length == 0)
            throw new ArgumentException("A localization needs at least one translation table", nameof(translations));
        Translations = translations;
        _default = defaultTable;
        Spreadsheets = spreadsheets;
    }

    public DataTranslation Default => _default ?? Translations[0];

    public IReadOnlyList<DataTranslation> Translations { get; }

    /// <summary>Where the tables were exported from; only the data preparation reads this.</summary>
    public IReadOnlyList<string> Spreadsheets { get; }
}
