namespace Sources;

/// <summary>
/// The texts of one language, and of the further languages it serves through its aliases. The lookup
/// dictionary is built on first use; keys are unique within a table (the loader rejects duplicates).
/// </summary>
public sealed class DataTranslation(SystemLanguage language, SystemLanguage[] aliases, Translation[] translations)
{
    private Dictionary<string, string>? _dictionaryTranslations;

    public SystemLanguage Language { get; } = language;

    public IReadOnlyList<SystemLanguage> Aliases { get; } = aliases;

    public IReadOnlyList<Translation> Translations { get; } = translations;

    /// <summary>Builds the lookup once; later calls do nothing.</summary>
    public void Initialize()
    {
        if (_dictionaryTranslations is not null)
            return;
        var dictionary = new Dictionary<string, string>(Translations.Count, StringComparer.Ordinal);
        foreach (var translation in Translations)
            dictionary[translation.Key] = translation.Value;
        _dictionaryTranslations = dictionary;
    }

    public bool Translate(string key, out string value)
    {
        Initialize();
        return _dictionaryTranslations!.TryGetValue(key, out value!);
    }
}
