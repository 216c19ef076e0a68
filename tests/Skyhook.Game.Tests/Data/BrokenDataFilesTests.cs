/*
 * Feeds damaged JSON to the save, preferences and tuning readers. Broken makes the variants from
 * one valid text, using Values to find what to replace, and each test loops over them in a single
 * run. The save and preferences tests go through a real file in a temporary folder, while the
 * tuning is parsed straight from the string.
 */
using System.Text.Json.Nodes;
using Skyhook.Engine;
using Skyhook.Game.Tests.Tuning;
using Sources;

namespace Skyhook.Game.Tests.Data;

/// <summary>
/// Every cut and every hostile value in each field of the files the game reads: a save or preferences file
/// never throws, the tuning fails only with its one line. (The fuzz benchmark runs 100,000 random mutations.)
/// </summary>
public sealed class BrokenDataFilesTests : IDisposable
{
    private static readonly string[] Hostile =
        ["1e309", "-1e30", "-1", "2147483648", "0.5", "null", "true", "\"\"", "\"\\ud800\"", "\"a\\nb\"", "[]", "{}", "[[[[[[[["];

    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-broken-").FullName;

    public void Dispose()
    {
        StaticReset.RunAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_broken_save_always_loads_something()
    {
        var config = ConfigLoader.LoadShipped();
        var path = Path.Combine(_folder, "session.json");
        const string valid = "{\"LaunchedCount\":7,\"_currentLevelIdx\":1,\"_currentMissionIdx\":1,\"_money\":1234,\"RecordDistance\":120,"
            + "\"Settings\":{\"_soundOn\":true,\"_musicOn\":false,\"_notificationsOn\":true}}";

        foreach (var text in Broken(valid))
        {
            File.WriteAllText(path, text);
            // A new session for each variant keeps values read from one text from hiding a failure
            // in the next.
            var session = new Session();
            SessionFile.Read(path, session);
            session.KeepWithin(config);
            Assert.NotNull(session.Settings);
            Assert.InRange(session.Money, 0, int.MaxValue);
        }
    }

    [Fact]
    public void Broken_preferences_always_load_something()
    {
        var path = Path.Combine(_folder, "preferences.json");
        const string valid = "{\"Volume\":{\"float\":0.5},\"Level\":{\"int\":3},\"Name\":{\"string\":\"Jo\"},\"Odd\":{\"float\":\"NaN\"}}";

        foreach (var text in Broken(valid))
        {
            File.WriteAllText(path, text);
            // There is nothing to compare: an exception escaping from here is what fails the test.
            PreferencesStore.Load(path);
        }
    }

    [Fact]
    public void Broken_tuning_fails_with_its_one_line_only()
    {
        // Writing the parsed node back gives compact JSON, which avoids prefixes that differ only
        // in spacing.
        foreach (var text in Broken(JsonNode.Parse(MinimalConfig.Json)!.ToJsonString()))
        {
            // A variant that still parses is accepted. An exception of another type is not caught
            // and fails the test.
            try
            {
                ConfigLoader.Parse(text, "Config.json", static name => MinimalConfig.Json.Contains($"\"{name}\"", StringComparison.Ordinal));
            }
            catch (DataFileException e)
            {
                Assert.StartsWith("Config.json: ", e.Message, StringComparison.Ordinal);
                Assert.DoesNotContain('\n', e.Message);
            }
        }
    }

    /// <summary>Every prefix of the text, then the text with each value in turn replaced by each hostile value.</summary>
    private static IEnumerable<string> Broken(string valid)
    {
        // Starts with the empty text and stops one character short of the whole, so the intact
        // text is not among the results.
        for (var length = 0; length < valid.Length; length++)
            yield return valid[..length];
        foreach (var (start, end) in Values(valid))
        {
            foreach (var value in Hostile)
                yield return string.Concat(valid.AsSpan(0, start), value, valid.AsSpan(end));
        }
    }

    /// <summary>Where each scalar value after a colon begins and ends.</summary>
    private static IEnumerable<(int Start, int End)> Values(string text)
    {
        // In {"a":{"b":1}} the first colon is followed at once by a brace and yields nothing; the
        // second yields (10, 11), the digit. Nested members are thus reached through their own
        // colons.
        for (var i = text.IndexOf(':', StringComparison.Ordinal); i >= 0; i = text.IndexOf(':', i + 1))
        {
            var end = i + 1;
            var inString = false;
            // Separators inside a quoted string do not end the value, and a quote after a
            // backslash does not close the string.
            while (end < text.Length && (inString || text[end] is not (',' or '}' or ']' or '{' or '[')))
            {
                if (text[end] == '"' && text[end - 1] != '\\')
                    inString = !inString;
                end++;
            }
            if (end > i + 1)
                yield return (i + 1, end);
        }
    }
}
