namespace Sources;

/// <summary>
/// The looks the player owns and wears, kept in the profile by their ids. An id the shop does not sell (from another
/// build, or a hand-edited file), or a look worn but not owned, reads as the hero's own look for that slot.
/// </summary>
public sealed class Looks
{
    public string Jacket = ShopCatalog.Default(LookSlot.Jacket).Id;
    public string Scarf = ShopCatalog.Default(LookSlot.Scarf).Id;
    public string Gun = ShopCatalog.Default(LookSlot.Gun).Id;

    /// <summary>The ids of the looks bought, in the order they were bought; the free ones need no entry.</summary>
    public List<string> Owned = [];

    public bool Owns(Look look) => look.IsFree || Owned.Contains(look.Id);

    /// <summary>What the hero wears in <paramref name="slot"/>.</summary>
    public Look Worn(LookSlot slot) =>
        ShopCatalog.Look(Stored(slot)) is { } look && look.Slot == slot && Owns(look) ? look : ShopCatalog.Default(slot);

    internal void Own(Look look)
    {
        if (!Owns(look))
            Owned.Add(look.Id);
    }

    internal void Wear(Look look)
    {
        switch (look.Slot)
        {
            case LookSlot.Jacket:
                Jacket = look.Id;
                break;
            case LookSlot.Scarf:
                Scarf = look.Id;
                break;
            case LookSlot.Gun:
                Gun = look.Id;
                break;
        }
    }

    /// <summary>Mends what a file left unusable: a list or id given as null, null ids in the list.</summary>
    internal void Repair(List<string> faults)
    {
        if (Owned is null)
        {
            faults.Add("\"Looks.Owned\" is null");
            Owned = [];
        }
        if (Owned.RemoveAll(static id => id is null) > 0)
            faults.Add("\"Looks.Owned\" holds null");
        foreach (var slot in Enum.GetValues<LookSlot>())
        {
            if (Stored(slot) is null)
            {
                faults.Add($"\"Looks.{slot}\" is null");
                Wear(ShopCatalog.Default(slot));
            }
        }
    }

    private string? Stored(LookSlot slot) => slot switch
    {
        LookSlot.Jacket => Jacket,
        LookSlot.Scarf => Scarf,
        _ => Gun,
    };
}
