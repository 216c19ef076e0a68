/*
 * Checks when an ObservedProperty raises OnChangeValue, and that Optionals can tell a given value
 * from none. The tests subscribe before they write and then compare what was raised with what was
 * stored. No test touches the message bus, so they need neither BusFixture nor the Game
 * collection.
 */
using Sources;

namespace Skyhook.Game.Tests.Messaging;

public sealed class ObservedValueTests
{
    [Fact]
    public void Writing_a_changed_value_raises_it_and_the_same_value_raises_nothing()
    {
        var property = new ObservedProperty<int>();
        var raised = new List<int>();
        property.OnChangeValue += raised.Add;

        // A new int property already holds 0, so this write changes nothing and raises nothing;
        // only the first 3 does.
        property.Value = 0;
        property.Value = 3;
        property.Value = 3;

        Assert.Equal([3], raised);
        Assert.Equal(3, (int)property);
    }

    [Fact]
    public void Notifying_writes_raise_even_when_unchanged_and_silent_writes_never()
    {
        var property = new ObservedProperty<string?>();
        var raised = new List<string?>();
        property.OnChangeValue += raised.Add;

        // Null is already the value here, yet this form raises it.
        property.SetValueWithNotification(null);
        property.SetValueWithoutNotification("quiet");
        // The silent write has already stored this text, so an ordinary write sees no change.
        property.Value = "quiet";

        Assert.Equal([null], raised);
        Assert.Equal("quiet", property.Value);
    }

    [Fact]
    public void Reference_values_compare_by_their_own_equality()
    {
        var property = new ObservedProperty<string>();
        var raised = 0;
        property.OnChangeValue += _ => raised++;

        property.Value = "roof";
        // A separate string object with the same text: comparing by reference would raise a second
        // time.
        property.Value = new string("roof".AsSpan());

        Assert.Equal(1, raised);
    }

    [Fact]
    public void Implicit_conversion_makes_a_fresh_holder_without_subscribers()
    {
        var original = new ObservedProperty<int>();
        var raised = 0;
        original.OnChangeValue += _ => raised++;

        ObservedProperty<int> converted = 7;
        converted.Value = 8;

        Assert.Equal(0, raised);
        Assert.Equal(8, converted.Value);
    }

    [Fact]
    public void Optionals_tell_whether_they_were_given_a_value()
    {
        Assert.False(default(Optionals<int>).isInit);
        // Zero equals the default value, so only isInit can show that it was given.
        Assert.True(new Optionals<int>(0).isInit);
        Assert.Equal(5, new Optionals<int>(5).Value);
    }
}
