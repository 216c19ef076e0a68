using Skyhook.Content.World;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;

namespace Skyhook.Game.Tests.Looks;

/// <summary>Obstacles, bombs, enemies and bullets stand out from every roof colour of every shipped level.</summary>
public sealed class PaletteContrastTests
{
    [Fact]
    public void Every_threat_colour_stands_out_from_every_roof_of_every_shipped_level()
    {
        using var host = GameHost.Create();
        var levels = Sources.Game.Config.LevelSettings;
        var clashes = new List<string>();
        for (var level = 0; level < levels.Length; level++)
        {
            foreach (var (roof, name) in levels[level].Materials.Select(hex => (Color.FromHex(hex), hex)).Append((Palette.Roof.Color, Palette.Roof.Name)))
            {
                foreach (var threat in Palette.Threats)
                {
                    var distance = ColourContrast.Distance(roof, threat.Color);
                    if (!ColourContrast.StandsOut(roof, threat.Color))
                        clashes.Add($"level {level}: {threat.Name} on roof {name} is only {distance:F0} apart");
                }
            }
        }
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
    }

    [Theory]
    [InlineData("#D8342B", "#C8644B", false)] // a red barrier on an orange-red roof
    [InlineData("#FFE27A", "#E0B04F", false)] // a yellow bullet on a yellow roof
    [InlineData("#C8F03C", "#5E7FB8", true)]  // hi-vis on a blue roof
    [InlineData("#1C2750", "#1C2750", false)]
    public void The_rule_tells_apart_what_a_glance_tells_apart(string a, string b, bool standsOut) =>
        Assert.Equal(standsOut, ColourContrast.StandsOut(Color.FromHex(a), Color.FromHex(b)));
}
