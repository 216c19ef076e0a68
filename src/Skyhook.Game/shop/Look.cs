using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A colour the hero can wear, sold in the shop: a jacket, a scarf (with the headband) or a finish for both guns.
/// The first look of each slot is the hero's own and free.
/// </summary>
public sealed record Look(string Id, LookSlot Slot, Color Color, int Price)
{
    /// <summary>The translation key of the look's name ("Crimson").</summary>
    public string NameKey => "shop_look_" + Id;

    public bool IsFree => Price <= 0;
}
