/*
 * Fills the engine's Resources in one pass, taking roofs and effects from lists, the other
 * templates one by one, and leaving the player's to PlayerContent.
 */
using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>Registers the world's object templates under the names the tuning uses.</summary>
public static class WorldContent
{
    public static void Register()
    {
        // A new RoofShape must also be listed in RoofTemplates.All, or this loop passes it by.
        foreach (var roof in RoofTemplates.All)
            Resources.Register(RoofTemplates.Template(roof));
        Resources.Register(AnchorTemplates.Anchor);
        Resources.Register(AnchorTemplates.Ring);
        Resources.Register(CityTemplates.Block);
        Resources.Register(CityTemplates.Ground);
        Resources.Register(RoofObjectTemplates.Crate);
        Resources.Register(RoofObjectTemplates.Barrier);
        Resources.Register(RoofObjectTemplates.Bomb);
        Resources.Register(EnemyTemplates.Policeman);
        Resources.Register(EnemyTemplates.Boss);
        Resources.Register(BulletTemplate.Template);
        Player.PlayerContent.Register();
        // An effect added to EffectTemplates.All is registered here without another line.
        foreach (var effect in EffectTemplates.All)
            Resources.Register(effect);
    }
}
