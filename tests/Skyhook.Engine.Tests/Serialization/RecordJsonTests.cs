/*
 * Checks how RecordJson writes a record as one line of JSON and how it reads JSON text into an
 * instance that already exists. The small record types here mix carried, ignored, private and
 * nested members, and the generated Records context gives RecordJson the metadata for them.
 * Writing is compared with exact text, while reading starts from a prepared instance and then
 * looks at what changed and what stayed. Without a fault list a bad value throws a
 * FormatException; with one, the fault is noted in the list and reading goes on.
 */
using System.Text.Json.Serialization;

namespace Skyhook.Engine.Tests.Serialization;

public sealed partial class RecordJsonTests
{
    internal enum Difficulty
    {
        Easy,
        /// <summary>
        /// The value differs from the member's position, so the 7 in the written text shows that
        /// the number is taken from the enum value and not from its place.
        /// </summary>
        Hard = 7,
    }

    /// <summary>
    /// The initial values and the order of the fields are the expected text of the fixed-form test,
    /// so a change to either must be made there too. The value of _coins is above the int range,
    /// which makes a long necessary on the way out.
    /// </summary>
    internal sealed class SaveData
    {
        public int Version = 2;
        [JsonInclude] internal long _coins = 5_000_000_000;
        public int LaunchedCount = 1;
        [JsonInclude] internal int _currentLevelIdx;
        /// <summary>
        /// Private and without JsonInclude, so it is neither written nor read: a "_notCarried" key
        /// in the text must leave the 9 in place.
        /// </summary>
        private int _notCarried = 9;
        [JsonIgnore] public int Transient = 3;
        /// <summary>
        /// An event has a private field behind it, and the exact text expected below shows that
        /// this field is not written.
        /// </summary>
        public event Action? Changed;
        public float Volume = 0.5f;
        public double Best = 12;
        public Difficulty Mode = Difficulty.Hard;
        public string Name = "Jo \"J\" \\ \n\u0001é";
        public List<int> Stars = [3, 1];
        public string[] Tags = ["a"];
        public List<Level> Levels = [new() { Score = 4 }];
        public Nested Settings = new();

        /// <summary>
        /// Ignored because _currentLevelIdx already carries the value; without the attribute the
        /// same number would be written under two keys.
        /// </summary>
        [JsonIgnore]
        public int CurrentLevel { get => _currentLevelIdx; set => _currentLevelIdx = value; }

        public int NotCarried => _notCarried;

        public void Raise() => Changed?.Invoke();
    }

    internal sealed class Nested
    {
        [JsonInclude] internal bool _soundOn = true;
        public string? Note;

        public bool SoundOn => _soundOn;
    }

    internal sealed class Level
    {
        public int Score;
    }

    internal sealed class Reals
    {
        public float F;
        public double D = 0.25;
    }

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(SaveData))]
    [JsonSerializable(typeof(Reals))]
    internal sealed partial class Records : JsonSerializerContext;

    /// <summary>
    /// Options passed to the constructor replace, at run time, those of the
    /// JsonSourceGenerationOptions attribute, so the metadata follows RecordJson.Options().
    /// </summary>
    private static readonly Records Contracts = new(RecordJson.Options());

    [Fact]
    public void Writes_the_fixed_one_line_form()
    {
        var json = RecordJson.ToJson(new SaveData(), Contracts.SaveData);

        // The text pins several choices: the enum goes out as its number, a whole double has no
        // decimal point, a control character is escaped while é stays as it is, and a null string
        // is written as null.
        Assert.Equal(
            "{\"Version\":2,\"_coins\":5000000000,\"LaunchedCount\":1,\"_currentLevelIdx\":0,\"Volume\":0.5,\"Best\":12," +
            "\"Mode\":7,\"Name\":\"Jo \\\"J\\\" \\\\ \\n\\u0001é\",\"Stars\":[3,1],\"Tags\":[\"a\"],\"Levels\":[{\"Score\":4}]," +
            "\"Settings\":{\"_soundOn\":true,\"Note\":null}}",
            json);
    }

    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(12f, "12")]
    [InlineData(-0.1f, "-0.1")]
    [InlineData(1e-5f, "1E-05")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_use_the_shortest_text_that_reads_back(float value, string text)
    {
        var json = RecordJson.ToJson(new Reals { F = value }, Contracts.Reals);
        // The comma after the number makes the match cover its full text, so 12 could not pass for
        // 12.5. It is there because D follows F.
        Assert.StartsWith("{\"F\":" + text + ",", json);

        // Starts at 99, a value no row uses, so a read that left F alone would fail.
        var back = new Reals { F = 99 };
        RecordJson.FromJsonOverwrite(json, back, Contracts.Reals);
        Assert.Equal(value, back.F);
    }

    [Fact]
    public void Round_trips_every_carried_field()
    {
        var original = new SaveData { LaunchedCount = 4, CurrentLevel = 2, Volume = 0.1f, Mode = Difficulty.Easy, _coins = 3 };
        original.Stars.Add(9);
        original.Levels.Add(new Level { Score = 8 });
        original.Settings._soundOn = false;
        var json = RecordJson.ToJson(original, Contracts.SaveData);

        // The lists start empty and the other fields at their defaults, so the changed values can
        // reach the copy only through the text.
        var copy = new SaveData { Stars = [], Levels = [], Tags = [] };
        RecordJson.FromJsonOverwrite(json, copy, Contracts.SaveData);

        Assert.Equal(json, RecordJson.ToJson(copy, Contracts.SaveData));
        Assert.Equal((2, 3L, false), (copy.CurrentLevel, copy._coins, copy.Settings.SoundOn));
    }

    [Fact]
    public void Overwrites_only_the_present_keys_and_keeps_nested_instances()
    {
        var record = new SaveData { LaunchedCount = 6, Volume = 0.9f };
        // Kept to prove afterwards that the nested object was filled in place, so references held
        // elsewhere stay good.
        var settings = record.Settings;

        RecordJson.FromJsonOverwrite(
            "{\"LaunchedCount\":7,\"Unknown\":[1,{\"x\":2}],\"_notCarried\":1,\"Transient\":0,\"NotCarried\":4,\"Settings\":{\"_soundOn\":false}}",
            record, Contracts.SaveData);

        Assert.Equal(7, record.LaunchedCount);
        Assert.Equal(0.9f, record.Volume);
        Assert.Same(settings, record.Settings);
        Assert.False(record.Settings.SoundOn);
        Assert.Equal(9, record.NotCarried);
        Assert.Equal(3, record.Transient);
    }

    [Fact]
    public void A_null_nested_record_is_created_when_the_text_has_it()
    {
        var record = new SaveData { Settings = null! };
        RecordJson.FromJsonOverwrite("{\"Settings\":{\"Note\":\"hi\"}}", record, Contracts.SaveData);
        Assert.Equal("hi", record.Settings.Note);
        // The text has no _soundOn, so true comes from the field initializer of the newly created
        // Nested.
        Assert.True(record.Settings.SoundOn);
    }

    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"LaunchedCount\":1", "not valid JSON")]
    [InlineData("[1,2]", "expected a JSON object for SaveData, found an array")]
    [InlineData("\"text\"", "found a string")]
    [InlineData("{\"LaunchedCount\":\"1\"}", "'LaunchedCount' expects a whole number")]
    [InlineData("{\"LaunchedCount\":1.5}", "'LaunchedCount' expects a whole number")]
    [InlineData("{\"LaunchedCount\":3000000000}", "'LaunchedCount' expects a whole number in the int range")]
    [InlineData("{\"Mode\":\"Hard\"}", "'Mode' expects the integer of a Difficulty value")]
    [InlineData("{\"Name\":\"\\uD800\"}", "'Name' expects valid text")]
    [InlineData("{\"Stars\":[1,true]}", "'Stars[1]' expects a whole number")]
    [InlineData("{\"Tags\":{}}", "'Tags' expects an array")]
    [InlineData("{\"Settings\":{\"_soundOn\":1}}", "'Settings._soundOn' expects true or false")]
    [InlineData("{\"Settings\":[]}", "'Settings' expects an object")]
    public void Bad_text_throws_a_clear_format_exception(string json, string message)
    {
        // A new record for each row keeps one bad text from affecting the next. The messages give
        // the path to the value with indexes from zero: in [1,true] the fault is at 'Stars[1]'.
        // The number 3000000000 is whole but above int.MaxValue, 2147483647.
        var error = Assert.Throws<FormatException>(() => RecordJson.FromJsonOverwrite(json, new SaveData(), Contracts.SaveData));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void With_a_fault_list_a_list_keeps_the_elements_and_the_element_fields_that_read_well()
    {
        var record = new SaveData();
        var faults = new List<string>();

        RecordJson.FromJsonOverwrite(
            "{\"LaunchedCount\":5,\"Stars\":[2,\"x\",7],\"Levels\":[{\"Score\":1},{\"Score\":true},\"no\",{\"Score\":3}]}",
            record, Contracts.SaveData, faults);

        Assert.Equal(5, record.LaunchedCount);
        Assert.Equal([2, 7], record.Stars);
        // The second level is kept with Score at its default 0, since only its field was bad,
        // while "no" is not an object and is dropped. Fault paths count positions in the text, so
        // "no" is reported as 'Levels[2]' although the record has another level at that index.
        Assert.Equal([1, 0, 3], record.Levels.Select(l => l.Score));
        Assert.Equal(3, faults.Count);
        Assert.Contains(faults, f => f.Contains("'Stars[1]'", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("'Levels[1].Score'", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("'Levels[2]' expects an object", StringComparison.Ordinal));
    }
}
