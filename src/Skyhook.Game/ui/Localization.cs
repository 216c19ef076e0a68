using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Picks the translation table for the player's language, remembers the choice in the preferences between
/// runs, translates keys to texts and tells localised texts when the language changes. Without the
/// "Localization" asset no table is chosen and every key translates to itself.
/// </summary>
public sealed class Localization
{
    public const string LANGUAGE_PREFS_KEY = "application_localization_language";
    public const string ResourceName = "Localization";

    /// <summary>The key under which each table holds its language's own name ("English", "Deutsch").</summary>
    public const string LanguageNameKey = "language_name";

    private readonly DataLocalization? _config;

    /// <summary>Starts in the device language of the environment, or in the one chosen on an earlier run.</summary>
    public Localization()
        : this(DeviceLanguage.Current)
    {
    }

    public Localization(SystemLanguage deviceLanguage)
    {
        _config = LoadConfig();
        if (_config is null)
        {
            Log.Warning("Not found Localization.asset in Resources foulder. Initialization of localization system has been stopped.");
            return;
        }

        var device = deviceLanguage == SystemLanguage.Unknown ? SystemLanguage.English : deviceLanguage;
        Set(Preferences.GetString(LANGUAGE_PREFS_KEY, device.ToString()));
    }

    /// <summary>
    /// Raised after every language set, in the order the listeners came. Kept as a list, not a combined delegate:
    /// texts subscribe and leave each time they are shown and hidden, also during play, and a list does that
    /// without allocating.
    /// </summary>
    public event OnLocalizeNotification OnLocalize
    {
        add => _listeners.Add(value);
        remove
        {
            var index = _listeners.LastIndexOf(value);
            if (index >= 0)
                _listeners.RemoveAt(index);
        }
    }

    private readonly List<OnLocalizeNotification> _listeners = [];

    /// <summary>The current table; null only when the asset is missing.</summary>
    public DataTranslation? Translation { get; set; }

    /// <summary>Every table, in the asset's order; none when the asset is missing.</summary>
    public IReadOnlyList<DataTranslation> Tables => _config?.Translations ?? [];

    /// <summary>A table's language in that language's own words, for a language menu; the member name when it has none.</summary>
    public static string NameOf(DataTranslation table) =>
        table.Translate(LanguageNameKey, out string name) ? name : table.Language.ToString();

    /// <summary>Selects by a language name, ignoring case; a number is taken as the language's value.</summary>
    public void Set(string languageKey)
    {
        if (_config is null)
            return;
        if (Enum.TryParse<SystemLanguage>(languageKey.Trim(), ignoreCase: true, out var language) && Enum.IsDefined(language))
        {
            Set(language);
            return;
        }
        Log.Error($"Language {languageKey} not found, set default {_config.Default.Language}");
        Set(_config.Default.Language);
    }

    public void Set(DataTranslation translation) => Set(translation.Language);

    /// <summary>
    /// Takes the table of that language; failing that the last table that lists it as an alias; failing
    /// that the default table. The chosen table's own language is stored, then texts are told.
    /// </summary>
    public void Set(SystemLanguage language)
    {
        if (_config is null)
            return;

        Translation = null;
        foreach (var table in _config.Translations)
        {
            if (table.Language == language)
            {
                Translation = table;
                Log.Info($"Set current language: {language}");
                break;
            }
            if (table.Aliases.Contains(language))
            {
                Translation = table;
                Log.Info($"Set current language: {language} as {table.Language}");
            }
        }

        if (Translation is null)
        {
            Translation = _config.Default;
            Log.Info($"Language {language} not found, set default {_config.Default.Language}");
        }

        Translation.Initialize();
        Preferences.SetString(LANGUAGE_PREFS_KEY, Translation.Language.ToString());
        // The listeners of this moment: one that subscribes or leaves while being told takes effect next time.
        foreach (var listener in _listeners.ToArray())
            listener();
    }

    /// <summary>The text for a key; a missing key is shown as itself, with a warning.</summary>
    public string Translate(string key)
    {
        if (Translation is null)
            return key;
        if (Translation.Translate(key, out string value))
            return value;
        Log.Warning($"Translation for key [{key}] was not found, the value of the key itself is used");
        return key;
    }

    /// <summary>The current language's sprite whose asset name is <paramref name="key"/>; none without a table or such a sprite.</summary>
    public bool Translate(string key, out Sprite? sprite)
    {
        sprite = null;
        return Translation is not null && Translation.Translate(key, out sprite);
    }

    /// <summary>The text for a key with its placeholders ({0}, {1}, ...) filled; a text that does not fit is shown as written.</summary>
    public string Translate(string key, params object[] args) => TextFormat.Fill(key, Translate(key), args);

    /// <summary>The asset, or null when it is missing or its file cannot be read: the game then shows the keys.</summary>
    private static DataLocalization? LoadConfig()
    {
        try
        {
            return Resources.Load<DataLocalization>(ResourceName);
        }
        catch (DataFileException e)
        {
            Log.Warning(e.Message);
            return null;
        }
    }
}
