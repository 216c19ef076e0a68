using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// How an enemy is dressed: its size (1 is a policeman of <see cref="EnemyTemplates.BodyHeight"/>), jacket,
/// trousers, head gear and gun. Colours are picked to stand out from every roof colour and from the player's blue.
/// </summary>
internal sealed record EnemyLook(float Scale, Material Jacket, Material Trousers, Material Stripe, Material Gun, Material GunTip, bool Helmet)
{
    public static readonly EnemyLook Policeman = new(1.55f,
        Parts.Lit("Hi-vis jacket", "#C8F03C"),
        Parts.Lit("Police trousers", "#1C2750"),
        Parts.Lit("Reflective stripe", "#F2F4F7"),
        Parts.Lit("Police gun", "#17181B"),
        Parts.Glowing("Police gun tip", "#FF9A2E"),
        Helmet: false);

    public static readonly EnemyLook Boss = new(5f,
        Parts.Lit("Boss armour", "#C0231E"),
        Parts.Lit("Boss legs", "#26272B"),
        Parts.Lit("Boss plates", "#2E2F34"),
        Parts.Lit("Boss cannon", "#3A3C42"),
        Parts.Glowing("Boss cannon glow", "#FF3B2E"),
        Helmet: true);
}
