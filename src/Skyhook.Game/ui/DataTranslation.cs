using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The texts and localised sprites of one language, and of the further languages it serves through its aliases.
/// The lookup dictionaries are built on first use; keys are unique within a table and sprites are keyed by their
/// asset names (the loader rejects duplicates of either).
/// </summary>
public sealed class DataTranslation(SystemLanguage language, SystemLanguage[] aliases, Translation[] translations, Sprite[]? sprites = null)
{
    private Dictionary<string, string>? _dictionaryTranslations;
    private Dictionary<string, Sprite>? _dictionarySprites;

    public SystemLanguage Language { get; } = language;

    public IReadOnlyList<SystemLanguage> Aliases { get; } = aliases;

    public IReadOnlyList<Translation> Translations { get; } = translations;

    public IReadOnlyList<Sprite> Sprites { get; } = sprites ?? [];

    /// <summary>Builds the lookups once; later calls do nothing.</summary>
    public void Initialize()
    {
        if (_dictionaryTranslations is not null)
            return;
        var dictionary = new Dictionary<string, string>(Translations.Count, StringComparer.Ordinal);
        foreach (var translation in Translations)
            dictionary[translation.Key] = translation.Value;
        var spritesByName = new Dictionary<string, Sprite>(Sprites.Count, StringComparer.Ordinal);
        foreach (var sprite in Sprites)
            spritesByName[sprite.Name] = sprite;
        _dictionarySprites = spritesByName;
        _dictionaryTranslations = dictionary;
    }

    public bool Translate(string key, out string value)
    {
        Initialize();
        return _dictionaryTranslations!.TryGetValue(key, out value!);
    }

    /// <summary>This language's sprite whose asset name is <paramref name="key"/>.</summary>
    public bool Translate(string key, out Sprite? sprite)
    {
        Initialize();
        return _dictionarySprites!.TryGetValue(key, out sprite);
    }
}
