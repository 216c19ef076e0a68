using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Dresses the hero in the looks the profile says it wears: the jacket's parts, the scarf with its headband (which
/// glow in their colour) and the guns' slides. Each part gets its own material, so the template's shared ones stay
/// as they are. It dresses the hero as it is made, and again when the shop changes a look.
/// </summary>
public sealed class HeroOutfit : Behaviour
{
    public MeshRenderer[] Jacket { get; init; } = [];

    public MeshRenderer[] Scarf { get; init; } = [];

    public MeshRenderer[] Guns { get; init; } = [];

    public void Apply()
    {
        var looks = Game.Profile.Looks;
        Paint(Jacket, looks.Worn(LookSlot.Jacket), glows: false);
        Paint(Scarf, looks.Worn(LookSlot.Scarf), glows: true);
        Paint(Guns, looks.Worn(LookSlot.Gun), glows: false);
    }

    protected override void Awake() => Apply();

    private static void Paint(MeshRenderer[] parts, Look look, bool glows)
    {
        foreach (var part in parts)
        {
            var material = part.Material;
            material.Color = look.Color;
            if (glows)
                material.EmissionColor = look.Color;
        }
    }
}
