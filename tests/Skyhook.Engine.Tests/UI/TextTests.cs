/*
 * Checks that a Text shows either a string or a number with prefix and suffix, and that whichever
 * was set last replaces the other. Results are read from the component and, in the first test,
 * from the collected draw command.
 */
namespace Skyhook.Engine.Tests.UI;

[Collection("Engine")]
public sealed class TextTests
{
    [Theory]
    [InlineData(0L, "", "", "0")]
    [InlineData(-7L, "", "", "-7")]
    [InlineData(1234567L, "", "", "1234567")]
    [InlineData(12L, "+", "  ×2", "+12  ×2")]
    [InlineData(long.MinValue, "a long prefix ", " and a long suffix", "a long prefix -9223372036854775808 and a long suffix")]
    public void A_number_is_drawn_and_read_in_invariant_digits_between_its_prefix_and_suffix(long number, string prefix, string suffix, string shown)
    {
        using var host = new HeadlessHost();
        var text = UiFixture.Box(UiFixture.Canvas(), "Counter", 0, 0, 100, 100).AddComponent<Text>();
        // A longer earlier value would leave extra characters behind if the number did not replace
        // it fully.
        text.Value = "a much longer word than any number";

        text.SetNumber(number, prefix, suffix);

        var list = new UiDrawList();
        UiCollector.Collect(list);
        Assert.Equal(shown, Assert.Single(list.Commands).Text.ToString());
        Assert.Equal(shown, text.Value);
    }

    [Fact]
    public void A_copy_keeps_its_own_digits_and_words_and_numbers_replace_each_other()
    {
        var counter = new SceneObject("Counter").AddComponent<Text>();
        var shadow = new SceneObject("Shadow").AddComponent<Text>();

        counter.SetNumber(1250, "earned: ", " coins in all");
        shadow.CopyFrom(counter);
        // The counter changes after the copy, so the shadow keeps 1250 only if it holds characters
        // of its own.
        counter.SetNumber(99);
        Assert.Equal(("99", "earned: 1250 coins in all"), (counter.Characters.ToString(), shadow.Characters.ToString()));

        counter.Value = "done";
        shadow.CopyFrom(counter);
        Assert.Equal(("done", "done"), (counter.Value, shadow.Characters.ToString()));

        shadow.SetNumber(3);
        Assert.Equal("3", shadow.Value);
        // An empty string also clears the number set before it.
        shadow.Value = "";
        Assert.True(shadow.Characters.IsEmpty);
    }
}
