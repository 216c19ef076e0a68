/*
 * Checks that ColorTags.Strip removes colour tags from a line and hands back the first recognised
 * colour, or null.
 */
using Skyhook.Engine;

namespace Skyhook.Engine.Tests.Diagnostics;

public sealed class ColorTagsTests
{
    /// <summary>
    /// A tag with an unknown colour name stays in the text though its closing tag goes, and a bare
    /// "&lt;" is left alone. An unclosed tag still gives its colour.
    /// </summary>
    [Theory]
    [InlineData("plain line", "plain line", null)]
    [InlineData("<color=green>Level:0/Stage0</color>", "Level:0/Stage0", "#59E666")]
    [InlineData("a <color=#FF0000>red</color> and <color=blue>blue</color> word", "a red and blue word", "#FF0000")]
    [InlineData("<color=\"#00FF00\">quoted</color>", "quoted", "#00FF00")]
    [InlineData("<color=sparkly>unknown</color> 1 < 2", "<color=sparkly>unknown 1 < 2", null)]
    [InlineData("<color=green>no end", "no end", "#59E666")]
    public void Tags_are_taken_out_and_the_first_gives_the_colour(string line, string words, string? hex)
    {
        Assert.Equal(words, ColorTags.Strip(line, out var colour));
        if (hex is null)
        {
            Assert.Null(colour);
            return;
        }
        var expected = Color.FromHex(hex);
        Assert.NotNull(colour);
        Assert.Equal(expected.R, colour.Value.R, 0.01f);
        Assert.Equal(expected.G, colour.Value.G, 0.01f);
        Assert.Equal(expected.B, colour.Value.B, 0.01f);
    }
}
