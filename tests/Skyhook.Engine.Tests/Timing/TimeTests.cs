/*
 * Steps the clocks a simulated week, 36,288,000 frames of 1/60 s, and checks that neither strays
 * more than 0.01% from 604,800 seconds through accumulated rounding.
 */
namespace Skyhook.Engine.Tests.Timing;

[Collection("Engine")]
public sealed class TimeTests
{
    [Fact]
    public void Clocks_keep_counting_sixtieths_of_a_second_after_days_of_play()
    {
        using var host = new HeadlessHost();
        const int frames = 60 * 60 * 60 * 24 * 7;

        for (var i = 0; i < frames; i++)
            Time.BeginFrame(1f / 60f);

        var week = frames / 60.0;
        Assert.InRange(Time.UnscaledTime, week * 0.9999, week * 1.0001);
        Assert.InRange(Time.GameTime, week * 0.9999, week * 1.0001);
    }
}
