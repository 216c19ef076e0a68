namespace Skyhook.Desktop.Tests;

/// <summary>The reachable case is exercised by every window test: they are skipped only when the check refuses.</summary>
public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":4321")]
    [InlineData("unix:4322.0")]
    [InlineData("no-colon")]
    [InlineData(":x")]
    public void A_display_that_does_not_answer_is_refused_before_a_window_opens(string display) =>
        Assert.False(DisplayCheck.Reachable(display));
}
