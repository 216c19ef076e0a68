using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>
/// The world's shared materials. Those in <see cref="Threats"/> mark what a player must see at once (obstacles,
/// bombs, enemies, bullets): each must stand out (<see cref="ColourContrast"/>) from every roof colour of every level.
/// </summary>
internal static class Palette
{
    public static readonly Material Roof = Parts.Lit("Roof", "#6F6A64");
    public static readonly Material Ledge = Parts.Lit("Ledge", "#E4DFD3");
    public static readonly Material Metal = Parts.Lit("Metal", "#A7AFB7");
    public static readonly Material DarkMetal = Parts.Lit("Dark metal", "#4A4F57");
    public static readonly Material Beacon = Parts.Glowing("Beacon", "#FF3030");
    public static readonly Material Wood = Parts.Lit("Wood", "#C08040");
    /// <summary>What can hurt the runner and nothing else: the bomb's barrel.</summary>
    public static readonly Material Danger = Parts.Glowing("Danger", "#D8342B");

    /// <summary>The white stripes on a barrier's boards.</summary>
    public static readonly Material Paint = Parts.Lit("Paint", "#F2EEE4");
    public static readonly Material Skin = Parts.Lit("Skin", "#E0B08A");
    public static readonly Material Jet = Parts.Glowing("Jet", "#FF8A2A");
    public static readonly Material Anchor = Parts.Glowing("Anchor", "#39D0E0");
    public static readonly Material FinishFlag = Parts.Glowing("Finish", "#3CCB5A");
    public static readonly Material Player = Parts.Lit("Player", "#E8E2D0");
    public static readonly Material Bullet = Tracer("Bullet", "#FFEE55");
    public static readonly Material Street = Parts.Lit("Street", "#303236");

    /// <summary>The colours of obstacles, bombs, enemies and bullets.</summary>
    public static IEnumerable<Material> Threats =>
    [
        Danger, Wood, Paint, Jet, Bullet,
        EnemyLook.Policeman.Jacket, EnemyLook.Policeman.GunTip, EnemyLook.Boss.Jacket, EnemyLook.Boss.GunTip,
    ];

    /// <summary>A shot: unlit, so it burns in its own colour through shade and fog alike.</summary>
    private static Material Tracer(string name, string hex) => Parts.Flat(name, hex);
}
