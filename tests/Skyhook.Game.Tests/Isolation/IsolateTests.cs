/*
 * Checks the two promises of Isolate that the isolated runners rely on. Twin must give a separate
 * copy of a game type, with statics of its own. Carry must turn test data into values of that
 * copy, or refuse it.
 */
using Skyhook.Engine;

namespace Skyhook.Game.Tests.Isolation;

/// <summary>What lets tests run side by side: an isolate's statics are its own, and a test's data reaches it.</summary>
public sealed class IsolateTests
{
    /// <summary>
    /// xunit makes the class anew for each test, so each test here gets a load context of its own,
    /// made outside the pool.
    /// </summary>
    private readonly Isolate _isolate = new(0);

    [Fact]
    public void A_static_set_in_an_isolate_is_not_seen_outside_it()
    {
        var version = Application.Version;
        var twin = _isolate.Twin(typeof(Application));
        twin.GetProperty(nameof(Application.Version))!.SetValue(null, "set in the isolate");

        Assert.NotSame(typeof(Application), twin);
        Assert.Equal(version, Application.Version);
        Assert.Equal("set in the isolate", twin.GetProperty(nameof(Application.Version))!.GetValue(null));
    }

    [Fact]
    public void Enums_and_their_arrays_are_carried_over_and_other_values_pass_as_they_are()
    {
        var carried = _isolate.Carry([Key.Space, new[] { Key.A, Key.B }, "text", 3, null]);

        Assert.Equal(_isolate.Twin(typeof(Key)), carried[0]!.GetType());
        Assert.Equal("Space", carried[0]!.ToString());
        var keys = Assert.IsAssignableFrom<Array>(carried[1]);
        // Twin of an array type is rebuilt from its element's twin, so the carried array has the
        // isolate's Key as element type, not object.
        Assert.Equal(_isolate.Twin(typeof(Key[])), keys.GetType());
        Assert.Equal(["A", "B"], keys.Cast<object>().Select(key => key.ToString()));
        Assert.Equal(["text", 3, null], carried[2..]);
    }

    [Fact]
    public void A_game_object_given_as_data_is_refused_with_its_type_named()
    {
        // MemoryLogSink is neither an enum nor an array, so Carry falls through to its throw.
        var refused = Assert.Throws<InvalidOperationException>(() => _isolate.Carry([new MemoryLogSink()]));
        Assert.Contains(typeof(MemoryLogSink).FullName!, refused.Message, StringComparison.Ordinal);
    }
}
