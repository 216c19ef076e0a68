using Skyhook.Engine;

namespace Skyhook.Content.Playground;

/// <summary>
/// The playground's layers: the player's body is on the layer rays ignore, so aiming from behind it and its own
/// ground probe see the world, not the player; throwables do not touch the player, so a held one rides along.
/// </summary>
internal static class PlaygroundLayers
{
    public const int PlayerBody = Physics.IgnoreRaycastLayer;
    public const int Throwable = 12;

    /// <summary>Throwables touch every layer but the player's; set in full, whatever the stages left in the matrix.</summary>
    public static void Apply()
    {
        for (var layer = 0; layer < Physics.LayerCount; layer++)
            Physics.IgnoreLayerCollision(Throwable, layer, ignore: layer == PlayerBody);
    }
}
