/*
 * Checks how Analytics completes events with common values, passes them to its providers, and how
 * events and values are written as JSON text. Each test gets a fresh instance whose launch count
 * comes from a fixed function, so the expected values are known. Private providers stand in for
 * receivers: one notes the events it hears in a list, the other throws.
 */
using System.Text.Json;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Analytics;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The function supplies the "launched" value, so 6 is expected in the logged event.
    /// </summary>
    private readonly Sources.Analytics _analytics = new(() => 6);

    [Fact]
    public void An_event_without_values_gets_platform_launched_and_version_in_order()
    {
        var logged = _analytics.Log("Level_0001", []);

        Assert.Equal("Level_0001", logged.Name);
        Assert.Equal(
            [new AnalyticValue("platform", Application.Platform), new AnalyticValue("launched", 6), new AnalyticValue("version", Application.Version)],
            logged.Values!);
    }

    [Fact]
    public void Build_appends_after_the_callers_values_and_leaves_their_array_alone()
    {
        AnalyticValue[] values = [new("score", 12)];

        var built = _analytics.Build("won", values);

        // The array still has its single entry, so the common values were added to a new one and a
        // caller can reuse its own.
        Assert.Single(values);
        Assert.Equal(["score", "platform", "launched", "version"], built.Values!.Select(value => value.Name));
    }

    [Fact]
    public void Providers_hear_every_event_in_registration_order_and_a_failure_stops_the_rest()
    {
        var heard = new List<string>();
        _analytics.Register(new Recorder("first", heard));
        _analytics.Register(new Recorder("second", heard));
        var failing = new Sources.Analytics(() => 0);
        failing.Register(new Recorder("before", heard));
        failing.Register(new Failing());
        failing.Register(new Recorder("after", heard));

        var sent = new AnalyticEvent("start", []);
        var returned = _analytics.Log(sent);
        // The exception reaches the caller. The provider registered before the failing one has
        // already been told, and the one after it never is.
        Assert.Throws<InvalidOperationException>(() => failing.Log(sent));

        Assert.Equal(sent, returned);
        Assert.Equal(["first:start", "second:start", "before:start"], heard);
    }

    /// <summary>
    /// Null and an empty array give the same text: a bare name-value pair without braces, which is
    /// not a complete JSON document by itself. One value is enough to add the braces and the array.
    /// </summary>
    [Theory]
    [InlineData(null, "\"event\": \"start\"")]
    [InlineData(new int[0], "\"event\": \"start\"")]
    [InlineData(new[] { 5 }, "{\"event\": \"start\", \"values\": [{\"v0\": \"5\"}]}")]
    [InlineData(new[] { 1, 2 }, "{\"event\": \"start\", \"values\": [{\"v0\": \"1\"}, {\"v1\": \"2\"}]}")]
    public void Event_text_has_braces_only_when_it_has_values_and_numbers_are_quoted(int[]? numbers, string expected)
    {
        // A null array stays null here, so that case reaches ToJson without any values array.
        var values = numbers?.Select((number, i) => new AnalyticValue($"v{i}", number)).ToArray();

        Assert.Equal(expected, new AnalyticEvent("start", values).ToJson());
    }

    [Fact]
    public void Value_text_is_invariant_and_null_is_empty()
    {
        // The decimal separator is a point, independent of the machine's culture.
        Assert.Equal("{\"ratio\": \"1.5\"}", new AnalyticValue("ratio", 1.5f).ToJson());
        Assert.Equal("{\"nothing\": \"\"}", new AnalyticValue("nothing", null).ToJson());
    }

    [Theory]
    [InlineData("say \"hi\"")]
    [InlineData("C:\\saves\\")]
    [InlineData("line\nbreak\ttab\u0001")]
    [InlineData("Крыша <1> & é")]
    public void Names_and_values_with_special_characters_still_make_valid_json(string text)
    {
        // The same text serves as event name, value name and value, so escaping is tested in all
        // three places, property key included.
        var analyticEvent = new AnalyticEvent(text, [new AnalyticValue(text, text)]);

        // A real parser reads the text back, so the test accepts any valid way of escaping and
        // compares only the decoded strings.
        using var document = JsonDocument.Parse(analyticEvent.ToJson());

        Assert.Equal(text, document.RootElement.GetProperty("event").GetString());
        var value = document.RootElement.GetProperty("values")[0];
        Assert.Equal(text, value.GetProperty(text).GetString());
    }

    /// <summary>
    /// Recorders may share one list, which shows the order across providers and even across
    /// Analytics instances.
    /// </summary>
    private sealed class Recorder(string name, List<string> heard) : IAnalyticProvider
    {
        public void Log(AnalyticEvent analyticEvent) => heard.Add($"{name}:{analyticEvent.Name}");
    }

    private sealed class Failing : IAnalyticProvider
    {
        public void Log(AnalyticEvent analyticEvent) => throw new InvalidOperationException("provider down");
    }
}
