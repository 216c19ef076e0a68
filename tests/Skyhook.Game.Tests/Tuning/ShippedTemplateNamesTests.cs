/*
 * Loads the game's tuning with the templates of a GameHost registered and checks that it names no
 * unknown template.
 */
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Tuning;

public sealed class ShippedTemplateNamesTests
{
    [Fact]
    public void The_tuning_the_game_loads_names_only_registered_templates()
    {
        using var host = GameHost.Create();
        var unknown = new List<string>();

        var loaded = Resources.Load<Config>(Sources.Game.ConfigResource);
        ConfigLoader.LoadShipped(name =>
        {
            if (!Resources.Holds<Template>(name))
                unknown.Add(name);
            // Accepting the name lets loading continue, so a failure lists the unknown names
            // together instead of stopping at the first.
            return true;
        });

        Assert.NotNull(loaded);
        Assert.Empty(unknown);
    }
}
