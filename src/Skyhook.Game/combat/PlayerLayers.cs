using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The player's physics layers: the player's own bullets do not touch the player, and the anchors' bonus volumes
/// touch nothing but the player (no bullet stops in them, no enemy flying through counts).
/// </summary>
public static class PlayerLayers
{
    public const int Player = 8;
    public const int PlayerBullet = 9;
    public const int Anchor = 10;

    /// <summary>Sets the collision matrix for these layers; safe to call again.</summary>
    public static void Apply()
    {
        Physics.IgnoreLayerCollision(Player, PlayerBullet);
        for (var layer = 0; layer < Physics.LayerCount; layer++)
            Physics.IgnoreLayerCollision(Anchor, layer, ignore: layer != Player);
    }

    /// <summary>The layers the player's bullets touch: every layer but those the collision matrix keeps them off.</summary>
    public static int BulletMask
    {
        get
        {
            var mask = 0;
            for (var layer = 0; layer < Physics.LayerCount; layer++)
            {
                if (!Physics.GetIgnoreLayerCollision(PlayerBullet, layer))
                    mask |= 1 << layer;
            }
            return mask;
        }
    }

    /// <summary>Puts an object and everything under it on <paramref name="layer"/>.</summary>
    public static void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        for (var i = 0; i < target.Transform.ChildCount; i++)
            SetLayer(target.Transform.GetChild(i).SceneObject, layer);
    }
}
