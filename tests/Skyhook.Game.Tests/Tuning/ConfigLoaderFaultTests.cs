/*
 * Feeds ConfigLoader input that it must refuse and pins the wording of the DataFileException that
 * comes back. Most cases start from MinimalConfig, a valid document, and spoil one member by its
 * dotted path, so the fault can only come from that change. Two tables supply the single-value
 * faults and the range limits. The other tests cover products of counts, unregistered template
 * names, broken JSON text, a repeated member, and paths that cannot be read. Parse receives the
 * text with a label for its messages, while Load receives a path and has to reach the file first.
 */
using Sources;

namespace Skyhook.Game.Tests.Tuning;

/// <summary>
/// The expected strings are the contract: they spell out the field path with array indexes in
/// brackets, the rule and the offending value. Rewording a message or moving a limit in the loader
/// therefore means changing the matching row here.
/// </summary>
public sealed class ConfigLoaderFaultTests
{
    /// <summary>
    /// Each row holds a member path, the JSON to put there and the full message. A null value
    /// removes the member and gives "missing required field", while the text "null" writes a JSON
    /// null and gives a type fault. Some rows break a rule between two fields by changing only one,
    /// so the other number comes from the fixture or a default: _countMin 7 fails against a default
    /// _countMax of 6, and _minShootAngle [50, 20] passes on x (45 against 50) but fails on y (90
    /// against 20).
    /// </summary>
    public static TheoryData<string, string?, string> Faults => new()
    {
        { "levelSettings.0._stage.0._lengthStage", "\"x\"", "Config.json: levelSettings[0]._stage[0]._lengthStage: expected an integer, got \"x\"" },
        { "levelSettings.0._stage.0._lengthStage", "2", "Config.json: levelSettings[0]._stage[0]._lengthStage: must be from 3 to 20, got 2" },
        { "levelSettings.0._stage.0._lengthStage", "3.5", "Config.json: levelSettings[0]._stage[0]._lengthStage: expected an integer, got 3.5" },
        { "levelSettings.0._stage.0._maxObstacles", "-1", "Config.json: levelSettings[0]._stage[0]._maxObstacles: must be at least 0, got -1" },
        { "levelSettings.0._stage.0._maxObstacles", "2", "Config.json: levelSettings[0]._stage[0]._obstacles: must hold at least one element" },
        { "levelSettings.0._stage", "[]", "Config.json: levelSettings[0]._stage: must hold at least one element" },
        { "levelSettings.0._walkPlatform", "[]", "Config.json: levelSettings[0]._walkPlatform: must hold at least one element" },
        { "levelSettings.0._flyPlatform", "[\"Anchor\", 7]", "Config.json: levelSettings[0]._flyPlatform[1]: expected a name in quotes, got 7" },
        { "levelSettings.0._materials", "[\"red\"]", "Config.json: levelSettings[0]._materials[0]: expected a colour \"#RRGGBB\", got \"red\"" },
        { "levelSettings.0._startPlatform", null, "Config.json: levelSettings[0]._startPlatform: missing required field" },
        { "levelSettings.0._obstacle", "\" \"", "Config.json: levelSettings[0]._obstacle: must not be empty" },
        { "levelSettings.0._countEnemy", "0", "Config.json: levelSettings[0]._countEnemy: must be at least 1, got 0" },
        { "levelSettings.0._countMin", "7", "Config.json: levelSettings[0]._countMin: must not exceed _countMax (7 > 6)" },
        { "levelSettings.0._heightMin", "30", "Config.json: levelSettings[0]._heightMin: must not exceed _heightMax (30 > 20)" },
        { "levelSettings.0._distanceMax", "0", "Config.json: levelSettings[0]._distanceMax: must be above 0, got 0" },
        { "levelSettings.0._enemyPace", "-0.5", "Config.json: levelSettings[0]._enemyPace: must be at least 0, got -0.5" },
        { "levelSettings.0._flyInSecondsMin", "3", "Config.json: levelSettings[0]._flyInSecondsMin: must not exceed _flyInSecondsMax (3 > 2)" },
        { "levelSettings.0._bossHealth", "0", "Config.json: levelSettings[0]._bossHealth: must be at least 1, got 0" },
        { "levelSettings.0._enemyHealth", "2.5", "Config.json: levelSettings[0]._enemyHealth: expected an integer, got 2.5" },
        { "levelSettings.0._hookSeconds", "\"short\"", "Config.json: levelSettings[0]._hookSeconds: expected a number, got \"short\"" },
        { "levelSettings.0._bossHoverSeconds", "\"long\"", "Config.json: levelSettings[0]._bossHoverSeconds: expected a number, got \"long\"" },
        { "levelSettings.0._widht", "3", "Config.json: levelSettings[0]._widht: unknown field" },
        { "levelSettings", "[]", "Config.json: levelSettings: must hold at least one element" },
        { "levelSettings", "{}", "Config.json: levelSettings: expected an array, got an object" },
        { "levelSettings.0", "5", "Config.json: levelSettings[0]: expected an object, got 5" },
        { "_playerHealth", "-5", "Config.json: _playerHealth: must be at least 1, got -5" },
        { "_speed", "\"fast\"", "Config.json: _speed: expected a number, got \"fast\"" },
        { "DebugMode", "1", "Config.json: DebugMode: expected true or false, got 1" },
        { "flyTime", null, "Config.json: flyTime: missing required field" },
        { "flyTime", "0", "Config.json: flyTime: must be above 0, got 0" },
        { "flyOffset", "[1, 2]", "Config.json: flyOffset: expected an array of 3 numbers, got [1,2]" },
        { "flyCurve", "[[0, 0], [0, 1]]", "Config.json: flyCurve[1]: key times must rise" },
        { "flyCurve", "[[0, 0, 1]]", "Config.json: flyCurve[0]: expected a [time, value] pair" },
        { "_maxShootAngle", "[50, 0]", "Config.json: _maxShootAngle.x: must not exceed _minShootAngle.x (50 > 45)" },
        { "_minShootAngle", "[50, 20]", "Config.json: _maxShootAngle.y: must not exceed _minShootAngle.y (90 > 20)" },
        { "bulletPrefab", "null", "Config.json: bulletPrefab: expected a name in quotes, got null" },
    };

    /// <summary>Values past the ranges that keep a stage playable: each hung the game, starved it or made it unplayable.</summary>
    public static TheoryData<string, string, string> OutOfRange => new()
    {
        { "levelSettings.0._enemyShotSeconds", "0.01", "Config.json: levelSettings[0]._enemyShotSeconds: must be at least 0.1, got 0.01" },
        { "levelSettings.0._enemyHealth", "0", "Config.json: levelSettings[0]._enemyHealth: must be at least 1, got 0" },
        { "levelSettings.0._enemyHealth", "2000000000", "Config.json: levelSettings[0]._enemyHealth: must be at most 100000, got 2000000000" },
        { "levelSettings.0._hookSeconds", "0.2", "Config.json: levelSettings[0]._hookSeconds: must be at least 0.5, got 0.2" },
        { "levelSettings.0._hookSeconds", "1e9", "Config.json: levelSettings[0]._hookSeconds: must be at most 600, got 1E+09" },
        { "levelSettings.0._bossShotSeconds", "0", "Config.json: levelSettings[0]._bossShotSeconds: must be at least 0.1, got 0" },
        { "levelSettings.0._enemyPace", "50", "Config.json: levelSettings[0]._enemyPace: must be at most 10, got 50" },
        { "levelSettings.0._countEnemy", "1000000", "Config.json: levelSettings[0]._countEnemy: must be at most 49, got 1000000" },
        { "levelSettings.0._stage.0._maxObstacles", "1000000", "Config.json: levelSettings[0]._stage[0]._maxObstacles: must be at most 50, got 1000000" },
        { "levelSettings.0._countMax", "100000", "Config.json: levelSettings[0]._countMax: must be at most 50, got 100000" },
        { "levelSettings.0._distanceMax", "1e30", "Config.json: levelSettings[0]._distanceMax: must be at most 50000, got 1E+30" },
        { "_speed", "1e30", "Config.json: _speed: must be at most 10000, got 1E+30" },
        { "_speed", "1e-30", "Config.json: _speed: must be at least 0.01, got 1E-30" },
        { "_speedFall", "0", "Config.json: _speedFall: must be at least 0.01, got 0" },
        { "offsetNoise", "3e38", "Config.json: offsetNoise: must be at most 10000, got 3E+38" },
        { "scaleNoise", "3e38", "Config.json: scaleNoise: must be at most 100, got 3E+38" },
        { "scaleNoise", "-1", "Config.json: scaleNoise: must be at least 0, got -1" },
        { "flyTime", "1e-30", "Config.json: flyTime: must be at least 0.05, got 1E-30" },
        { "_speedAiming", "-1", "Config.json: _speedAiming: must be at least 0, got -1" },
        { "_bossHealth", "2000000000", "Config.json: _bossHealth: must be at most 100000, got 2000000000" },
        { "flyTime", "100000", "Config.json: flyTime: must be at most 600, got 100000" },
        { "_countMission", "5000", "Config.json: _countMission: must be at most 1000, got 5000" },
    };

    /// <summary>
    /// The values are well-formed numbers of the right type, so only the range check can refuse
    /// them. Even 3e38 still fits a float, whose largest value is about 3.4e38, and so is reported
    /// as too large, not as infinite. The message shows the parsed number, not the text as typed:
    /// 1e9 comes back as 1E+09.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Counts_and_speeds_outside_their_range_are_faults(string path, string valueJson, string expected)
    {
        // The second argument is only the label that opens the message; the JSON itself is passed
        // as text, so no file is needed.
        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(MinimalConfig.With(path, valueJson), "Config.json"));

        // Comparing the whole message also checks that the index is written as levelSettings[0],
        // although the path given to the fixture uses dots.
        Assert.Equal(expected, fault.Message);
    }

    /// <summary>Counts each within its range whose product is more than a stage may hold: the stage is named, with what it would build.</summary>
    [Theory]
    [InlineData("levelSettings.0._countEnemy", "47", "levelSettings.0._stage.0._lengthStage", "4",
        "Config.json: levelSettings[0]._stage[0]: sends up to 240 police (5 roofs of 48 police and 2 obstacles, 4 gaps of 5 anchors), more than the 200 a stage may send")]
    [InlineData("levelSettings.0._countMax", "50", "levelSettings.0._stage", "[{ \"_lengthStage\": 3, \"_obstacles\": [] }, { \"_lengthStage\": 20, \"_obstacles\": [\"Obstacle/Crate\"], \"_maxObstacles\": 20 }]",
        "Config.json: levelSettings[0]._stage[1]: builds up to 1526 pieces (21 roofs of 4 police and 22 obstacles, 20 gaps of 49 anchors), more than the 1000 a stage may build")]
    public void A_stage_that_would_build_more_than_its_budget_is_a_fault(string path, string valueJson, string otherPath, string otherJson, string expected)
    {
        // Both changed values pass their own range checks, and only the product is too large.
        // First case: length 4 gives 5 roofs, each with 47 + 1 police, so 5 x 48 = 240 against
        // 200; at the fixture's length of 3 it would be 4 x 48 = 192 and pass. Second case: 21
        // roofs x (4 police + 22 obstacles) = 546, plus 20 gaps x 49 anchors = 980, makes 1526
        // against 1000.
        var json = MinimalConfig.With(otherPath, otherJson, MinimalConfig.With(path, valueJson));

        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(json, "Config.json"));

        // In the second case the first stage stays within budget (4 x 6 + 3 x 49 = 171 pieces), so
        // the index in _stage[1] shows that stages are judged one by one.
        Assert.Equal(expected, fault.Message);
    }

    /// <summary>
    /// The three cases cover a name at the root, one inside a level's list and one inside a stage's
    /// list. The index points at the wrong element: "Anchor" at 0 is registered, so "Ancor" is
    /// reported at 1.
    /// </summary>
    [Theory]
    [InlineData("_enemyPrefab", "\"Enemy/Cop\"", "Config.json: _enemyPrefab: no template is named \"Enemy/Cop\"")]
    [InlineData("levelSettings.0._flyPlatform", "[\"Anchor\", \"Ancor\"]", "Config.json: levelSettings[0]._flyPlatform[1]: no template is named \"Ancor\"")]
    [InlineData("levelSettings.0._stage.0._obstacles", "[\"Obstacle/Wall\"]", "Config.json: levelSettings[0]._stage[0]._obstacles[0]: no template is named \"Obstacle/Wall\"")]
    public void A_template_name_that_is_not_registered_is_a_fault(string path, string valueJson, string expected)
    {
        // This has to include each template name that MinimalConfig uses, or the unchanged fixture
        // would fail as well. A new template field in the fixture needs its name added here.
        string[] registered = ["Player", "Enemy/Policeman", "Enemy/Boss", "Bullet", "BonusRing", "Effects/Win", "Effects/EnemyDie",
            "Building/Start", "Building/Finish", "City/Block", "City/Ground", "Obstacle/Crate", "Obstacle/Barrier", "Building/Roof A", "Anchor"];

        // The loader asks this predicate about names instead of looking them up itself, so the
        // test needs no engine host and no registered templates.
        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(MinimalConfig.With(path, valueJson), "Config.json", registered.Contains));

        Assert.Equal(expected, fault.Message);
        // Control run: the untouched fixture passes with the same set of names, which ties the
        // fault above to the one changed name.
        ConfigLoader.Parse(MinimalConfig.Json, "Config.json", registered.Contains);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_names_the_file_the_field_and_the_fault_on_one_line(string path, string? valueJson, string expected)
    {
        // A null removes the last member of the path, so such a row must end in a field name; With
        // cannot remove an array element. The document is also written out again compactly, which
        // is why "[1, 2]" is quoted as "[1,2]" in the expected message.
        var json = MinimalConfig.With(path, valueJson);

        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(json, "Config.json"));

        Assert.Equal(expected, fault.Message);
    }

    [Theory]
    [InlineData("{ \"_playerPrefab\": ", "Config.json: invalid JSON at line 1, column 20: ")]
    [InlineData("{\n  \"a\": 1,\n  \"b\" 2\n}", "Config.json: invalid JSON at line 3, column 7: ")]
    [InlineData("[]", "Config.json: expected an object, got []")]
    public void Unreadable_text_is_reported_with_its_position(string json, string expectedStart)
    {
        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(json, "Config.json"));

        // Only the start is pinned, because what follows the position is the reason for the syntax
        // error, whose wording this test leaves open.
        Assert.StartsWith(expectedStart, fault.Message);
        Assert.DoesNotContain('\n', fault.Message);
        // System.Text.Json ends its own error messages with LineNumber and BytePositionInLine,
        // both counted from 0. Letting that through would give a second position that disagrees
        // with the first.
        Assert.DoesNotContain("LineNumber", fault.Message);
    }

    [Fact]
    public void A_member_given_twice_is_a_fault()
    {
        // The duplicate is made by editing the text, since MinimalConfig.With assigns to a member
        // and so cannot write the same name twice. The search text must match the fixture to the
        // character; if it doesn't, Replace changes nothing and the test fails because no fault is
        // thrown.
        var json = MinimalConfig.Json.Replace("\"flyTime\": 2,", "\"flyTime\": 2, \"flyTime\": 3,");

        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Parse(json, "Config.json"));

        Assert.Equal("Config.json: flyTime: given more than once", fault.Message);
    }

    [Fact]
    public void A_missing_file_is_a_data_file_fault()
    {
        // The folder with the random name is never created, so the file and its parent are both
        // missing.
        var path = Path.Combine(Path.GetTempPath(), $"skyhook-{Guid.NewGuid():N}", "Config.json");

        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Load(path));

        // Callers get the same exception type for a file that can't be opened as for bad content,
        // so one catch covers both. The reason after the prefix is not pinned here, only kept to
        // one line.
        Assert.StartsWith("Config.json: cannot read ", fault.Message);
        Assert.DoesNotContain('\n', fault.Message);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_named_as_such()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("skyhook-config-").FullName, "Config.json");
        // The directory takes the very name the loader will try to open, so the path exists but
        // cannot be read as a file.
        Directory.CreateDirectory(path);

        var fault = Assert.Throws<DataFileException>(() => ConfigLoader.Load(path));

        // The message opens with the file name alone and then gives the full path, so a reader can
        // find the folder that is in the way.
        Assert.Equal($"Config.json: cannot read {path}: it is a folder", fault.Message);
        // Deletes the temporary parent, which takes the folder named Config.json with it; it isn't
        // empty, hence the recursive delete.
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }
}
