/*
 * Exercises `Localization` against tables registered in `Resources`, with a headless host
 * supplying preferences, log and scene objects. Most tests call `Install`, which registers the
 * tables and then constructs a `Localization` for a given device language; the constructor picks a
 * table and stores the pick in `Preferences`. From there a test switches language with `Set` and
 * checks translations, notifications or log entries. Registration and stored preferences must come
 * before construction, because that is when they are read. The last test needs none of this and
 * checks how `DeviceLanguage` reads environment variables.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>Choosing the table, keeping the choice, translating, and reading the device language.</summary>
[Collection("Game")]
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// host, and `Dispose` ends it afterwards. The shared "Game" collection keeps these tests from
    /// running in parallel with others in it, which matters because `Resources` and `Preferences`
    /// are reached statically.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The text of "hello" carries the table's language, so an assertion on the translation also
    /// shows which table it came from.
    /// </summary>
    private static DataTranslation Table(SystemLanguage language, params SystemLanguage[] aliases) =>
        new(language, aliases, [new Translation("hello", $"hello in {language}"), new Translation("score", "{0} of {1}")]);

    private static Localization Install(SystemLanguage device, DataTranslation? defaultTable, params DataTranslation[] tables)
    {
        // The asset has to be registered before the constructor on the next line runs, since that
        // looks it up; reversed, `Translation` would stay null as in the test without the asset.
        Resources.Register("Localization", new DataLocalization(tables, defaultTable, []));
        return new Localization(device);
    }

    /// <summary>
    /// An unknown device asks for English, and a known language without a table, such as Japanese
    /// here, ends at English too.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Unknown, SystemLanguage.English)]
    [InlineData(SystemLanguage.German, SystemLanguage.German)]
    [InlineData(SystemLanguage.Japanese, SystemLanguage.English)]
    public void The_first_run_takes_the_device_language_and_stores_the_table_language(SystemLanguage device, SystemLanguage expected)
    {
        var localization = Install(device, null, Table(SystemLanguage.English), Table(SystemLanguage.German));

        Assert.Equal(expected, localization.Translation!.Language);
        // What is stored is the language of the table in use, not that of the device: a Japanese
        // device stores "English".
        Assert.Equal(expected.ToString(), Preferences.GetString(Localization.LANGUAGE_PREFS_KEY));
    }

    [Fact]
    public void An_unknown_device_without_an_english_table_falls_back_to_the_default_and_stores_it()
    {
        var localization = Install(SystemLanguage.Unknown, null, Table(SystemLanguage.French), Table(SystemLanguage.Russian));

        // No default table was given, so the first one, French, serves. The log line names English
        // because that is what an unknown device asks for.
        Assert.Equal(SystemLanguage.French, localization.Translation!.Language);
        Assert.Equal("French", Preferences.GetString(Localization.LANGUAGE_PREFS_KEY));
        Assert.True(_host.Log.Contains("Language English not found, set default French"));
    }

    [Fact]
    public void A_stored_choice_in_any_case_wins_over_the_device_language()
    {
        // The choice is written before `Install` because the constructor reads it; the lower-case
        // "russian" shows that the name is parsed without regard to case.
        Preferences.SetString(Localization.LANGUAGE_PREFS_KEY, "russian");

        var localization = Install(SystemLanguage.English, null, Table(SystemLanguage.English), Table(SystemLanguage.Russian));

        Assert.Equal(SystemLanguage.Russian, localization.Translation!.Language);
    }

    [Fact]
    public void An_unparsable_name_logs_an_error_and_takes_the_default_table()
    {
        // German is kept in a variable and passed both as default and as second table, so
        // `Assert.Same` can prove that the default was taken and not simply the first table,
        // English.
        var german = Table(SystemLanguage.German);
        var localization = Install(SystemLanguage.English, german, Table(SystemLanguage.English), german);

        localization.Set("Klingon");

        Assert.Same(german, localization.Translation);
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Language Klingon not found, set default German");
    }

    [Fact]
    public void An_exact_table_beats_an_alias_and_the_last_alias_wins_without_one()
    {
        var a = Table(SystemLanguage.French, SystemLanguage.Italian);
        var b = Table(SystemLanguage.Italian);
        var c = Table(SystemLanguage.Spanish, SystemLanguage.Italian);

        // Table `a` comes first and lists Italian as an alias, yet `b`, whose own language is
        // Italian, wins. This also stores "Italian", so on the next line the stored choice and the
        // device ask for the same language.
        Assert.Same(b, Install(SystemLanguage.Italian, null, a, b).Translation);
        // Only aliases match here, in both `a` and `c`, and the later one is taken. The preference
        // then holds that table's own language, "Spanish", and not the requested Italian.
        Assert.Same(c, Install(SystemLanguage.Italian, null, a, c).Translation);
        Assert.Equal("Spanish", Preferences.GetString(Localization.LANGUAGE_PREFS_KEY));
    }

    [Fact]
    public void Every_set_notifies_and_translates_from_the_new_table()
    {
        var localization = Install(SystemLanguage.English, null, Table(SystemLanguage.English), Table(SystemLanguage.German));
        var notified = 0;
        // The handler is attached after construction, so the constructor's own choice of table is
        // not counted and one `Set` gives exactly 1.
        localization.OnLocalize += () => notified++;

        localization.Set(SystemLanguage.German);

        Assert.Equal(1, notified);
        Assert.Equal("hello in German", localization.Translate("hello"));
        Assert.Equal("3 of 5", localization.Translate("score", 3, 5));
    }

    [Fact]
    public void A_text_follows_the_language_only_while_shown_and_a_listener_that_leaves_while_told_stops_no_other()
    {
        Install(SystemLanguage.English, null, Table(SystemLanguage.English), Table(SystemLanguage.German), Table(SystemLanguage.French));
        // The labels react to the instance held by `Sources.Game`, so that one is used and the one
        // returned by `Install` is dropped; the call is still needed to register the tables.
        var localization = Sources.Game.Localization;
        LocalizerText? label = null;
        var leaving = 0;
        // `Leave` uses `label`, which is null until it is assigned below, so the language must not
        // change before both labels exist.
        void Leave()
        {
            leaving++;
            label!.SceneObject.SetActive(false);
            localization.OnLocalize -= Leave;
        }
        // `Leave` is attached before the labels are made, so that it hides one and removes itself
        // while the notification is still under way.
        localization.OnLocalize += Leave;
        label = Label("label");
        var other = Label("other");

        localization.Set(SystemLanguage.German);
        // The label hidden during this round still received the German text, and `other` was told
        // as well: a listener leaving midway cost nobody the message.
        Assert.Equal(("hello in German", "hello in German", 1), (label.Text.Value, other.Text.Value, leaving));

        localization.Set(SystemLanguage.French);
        // Now the hidden label keeps its German text while `other` moves on to French. The count
        // stays at 1 because `Leave` removed itself in the first round.
        Assert.Equal(("hello in German", "hello in French", 1), (label.Text.Value, other.Text.Value, leaving));

        // Showing the label brings its text up to date at once, with no further call to `Set`;
        // otherwise it would still read "hello in German".
        label.SceneObject.SetActive(true);
        Assert.Equal("hello in French", label.Text.Value);
        label.SceneObject.SetActive(false);
        localization.Set(SystemLanguage.English);
        Assert.Equal(("hello in French", "hello in English"), (label.Text.Value, other.Text.Value));
    }

    private static LocalizerText Label(string name)
    {
        var holder = new SceneObject(name);
        // The object stays inactive until the key is set, so the label first comes to life with
        // "hello" in place. Activating it earlier would have it translate before it has a key.
        holder.SetActive(false);
        holder.AddComponent<Text>();
        var label = holder.AddComponent<LocalizerText>();
        label.Key = "hello";
        holder.SetActive(true);
        return label;
    }

    [Fact]
    public void Sprites_are_found_by_asset_name_in_the_current_language_only()
    {
        // The same sprite name has a different shape in English and German, so the shape found
        // tells which table answered; French has no sprites at all.
        const string json = """
            {"_translations": [
              {"_language": "English", "_translations": [], "_sprites": [{"name": "flag", "shape": "Circle"}]},
              {"_language": "German", "_translations": [], "_sprites": [{"name": "flag", "shape": "RoundedRectangle", "radius": 6}]},
              {"_language": "French", "_translations": []}
            ]}
            """;
        Resources.Register("Localization", LocalizationLoader.Parse(json, "Localization.json"));
        var localization = new Localization(SystemLanguage.German);

        Assert.True(localization.Translate("flag", out Sprite? german));
        Assert.Equal((SpriteShape.RoundedRectangle, 6f, "flag"), (german!.Shape, german.CornerRadius, german.Name));
        localization.Set(SystemLanguage.English);
        Assert.True(localization.Translate("flag", out Sprite? english));
        Assert.Equal((SpriteShape.Circle, "flag"), (english!.Shape, english.Name));
        Assert.False(localization.Translate("banner", out Sprite? _));
        // "flag" exists in two other tables, but the lookup does not fall back to them: in French
        // it returns false and sets the out value to null.
        localization.Set(SystemLanguage.French);
        Assert.False(localization.Translate("flag", out Sprite? none));
        Assert.Null(none);
    }

    [Fact]
    public void A_missing_key_is_shown_as_itself_with_a_warning()
    {
        var localization = Install(SystemLanguage.English, null, Table(SystemLanguage.English));

        Assert.Equal("nope", localization.Translate("nope"));
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Warning
            && e.Message == "Translation for key [nope] was not found, the value of the key itself is used");
    }

    [Fact]
    public void Without_the_asset_keys_translate_to_themselves()
    {
        // Nothing is registered under "Localization" here, so there is no table to choose and the
        // device language has no effect.
        var localization = new Localization(SystemLanguage.German);

        Assert.Null(localization.Translation);
        Assert.Equal("hello", localization.Translate("hello"));
        Assert.True(_host.Log.Contains("Not found Localization.asset in Resources foulder."));
    }

    /// <summary>
    /// A null content means that no file is written, which gives the "cannot read" case; the other
    /// two rows write a file that is cut off or has no tables.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot read")]
    [InlineData("{\"_translations\": [", "invalid JSON")]
    [InlineData("{\"_translations\": []}", "must hold at least one table")]
    public void A_missing_or_broken_file_warns_and_shows_the_keys(string? content, string fault)
    {
        var path = Path.Combine(Application.PersistentDataPath, LocalizationLoader.FileName);
        if (content != null)
            File.WriteAllText(path, content);
        // The load is handed over as a factory, and its failure ends as a logged warning naming
        // the file instead of an exception that reaches the test. The game then carries on as if
        // there were no asset, hence the second log line checked below.
        Resources.RegisterFactory(Localization.ResourceName, () => LocalizationLoader.Load(path));

        var localization = new Localization(SystemLanguage.German);

        Assert.Null(localization.Translation);
        Assert.Equal("ui_resume", localization.Translate("ui_resume"));
        Assert.Contains(_host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(fault) && e.Message.Contains(LocalizationLoader.FileName));
        Assert.True(_host.Log.Contains("Not found Localization.asset in Resources foulder."));
    }

    /// <summary>
    /// The first variable that is neither null nor empty decides, even when its language is not
    /// recognised: "xx_YY" gives Unknown although LANGUAGE says "de". "C" and "POSIX" count as
    /// English and also end the search. Encoding and modifier are cut off, so "pt_BR@euro" is
    /// Portuguese, while the region matters for "zh_TW". LANGUAGE is a colon-separated list whose
    /// first non-empty entry is used: "de_AT:fr:en" gives German and ":it" Italian.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "fr_FR", "en_US.UTF-8", "es", SystemLanguage.German)]
    [InlineData("", "fr_FR.UTF-8", "de_DE", null, SystemLanguage.French)]
    [InlineData(null, null, "pt_BR@euro", "de", SystemLanguage.Portuguese)]
    [InlineData(null, null, "zh_TW.UTF-8", null, SystemLanguage.ChineseTraditional)]
    [InlineData(null, null, null, "de_AT:fr:en", SystemLanguage.German)]
    [InlineData("", "", "", ":it", SystemLanguage.Italian)]
    [InlineData("C", "de_DE", "de_DE", "de", SystemLanguage.English)]
    [InlineData(null, "POSIX", "de_DE", null, SystemLanguage.English)]
    [InlineData(null, null, "C.UTF-8", "de", SystemLanguage.English)]
    [InlineData(null, null, "xx_YY", "de", SystemLanguage.Unknown)]
    [InlineData(null, null, null, null, SystemLanguage.Unknown)]
    public void The_device_language_reads_lc_all_then_lc_messages_then_lang_then_language(
        string? lcAll, string? lcMessages, string? lang, string? language, SystemLanguage expected)
    {
        // The variables come from this dictionary through a lookup function, so the result does
        // not depend on the environment of the machine running the tests. A name that is not in it
        // yields null, the same as an unset variable.
        var variables = new Dictionary<string, string?>
        {
            ["LC_ALL"] = lcAll,
            ["LC_MESSAGES"] = lcMessages,
            ["LANG"] = lang,
            ["LANGUAGE"] = language,
        };

        Assert.Equal(expected, DeviceLanguage.From(name => variables.GetValueOrDefault(name)));
    }
}
