/*
 * Checks curve evaluation against values worked out by hand: the ready-made shapes, tangents, wrap
 * modes on both sides of the keys, and key order. Each test builds its own curve and needs no
 * engine host.
 */
namespace Skyhook.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// From (2, 10) to (4, 20) the slope is 5, so time 2.5 gives 10 + 0.5 * 5 = 12.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(2f, 10f)]
    [InlineData(2.5f, 12.5f)]
    [InlineData(4f, 20f)]
    [InlineData(9f, 20f)]
    public void Linear_is_a_straight_line_held_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(2f, 10f, 4f, 20f).Evaluate(time), 1e-4f);

    [Fact]
    public void Ease_in_out_starts_and_ends_flat_and_is_symmetric()
    {
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 1e-5f);
        Assert.Equal(1f - curve.Evaluate(0.8f), curve.Evaluate(0.2f), 1e-5f);
        // A straight line would give 0.01 here and fail, so the bound proves the flat start.
        Assert.True(curve.Evaluate(0.01f) < 0.001f);
        Assert.True(curve.Evaluate(0.99f) > 0.999f);
    }

    [Fact]
    public void Hermite_uses_each_keys_own_tangents()
    {
        // Leaving (0, 0) with slope 4 and arriving at (1, 0) with slope -4 traces 4t(1 - t).
        var curve = new AnimationCurve(new Keyframe(1f, 0f, -4f, 0f), new Keyframe(0f, 0f, 0f, 4f));
        // The keys were passed last first, so this shows that the constructor sorts them.
        Assert.Equal(0f, curve[0].Time);
        Assert.Equal(1f, curve.Evaluate(0.5f), 1e-5f);
        Assert.Equal(0.75f, curve.Evaluate(0.25f), 1e-5f);
    }

    [Fact]
    public void Empty_single_and_stepped_curves()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(2f, 7f)).Evaluate(-50f));
        Assert.Equal(5f, AnimationCurve.Constant(0f, 3f, 5f).Evaluate(1.7f));
        // With start and end at the same time there is no line to follow, and the end value wins.
        Assert.Equal(9f, AnimationCurve.Linear(1f, 2f, 1f, 9f).Evaluate(0f));

        // An infinite outgoing tangent holds the key's value right up to the next key, which takes
        // over at its exact time.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(3f, step.Evaluate(1f));
    }

    /// <summary>
    /// The keys span times 1 to 4 and the value is time - 1. Loop at 4.5 is 0.5 past the end, so it
    /// reads time 1.5 and gives 0.5. PingPong at 6.5 is 2.5 past the end, so it runs back to time
    /// 1.5, also 0.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 4.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 7f, 0f)]
    [InlineData(WrapMode.PingPong, 5f, 2f)]
    [InlineData(WrapMode.PingPong, 6.5f, 0.5f)]
    [InlineData(WrapMode.Clamp, 6.5f, 3f)]
    public void After_the_last_key_the_wrap_mode_rules(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(1f, 0f, 4f, 3f);
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    /// <summary>
    /// Time 0 is 1 before the first key: Loop reads 1 back from the end, time 3, value 2; PingPong
    /// mirrors it to time 2, value 1.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 0f, 2f)]
    [InlineData(WrapMode.PingPong, 0f, 1f)]
    [InlineData(WrapMode.Clamp, -9f, 0f)]
    public void Before_the_first_key_the_pre_wrap_mode_rules(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(1f, 0f, 4f, 3f);
        curve.PreWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 1e-4f);
    }

    [Fact]
    public void Keys_stay_in_time_order_and_times_are_unique()
    {
        var curve = new AnimationCurve();
        // AddKey returns the index where the key landed, or -1 when its time is taken; the refused
        // 99 leaves the value 15 in place.
        Assert.Equal(0, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(1, curve.AddKey(1.5f, 15f));
        Assert.Equal(-1, curve.AddKey(1.5f, 99f));
        Assert.Equal([1f, 1.5f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(15f, curve.Evaluate(1.5f));

        // Unlike AddKey, the constructor throws on a repeated time.
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(1f, 2f)));
        Assert.Throws<ArgumentException>(() => curve.AddKey(float.NaN, 0f));
    }
}
