using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>The world's shared materials.</summary>
internal static class Palette
{
    public static readonly Material Wall = Parts.Lit("Wall", "#8C8A86");
    public static readonly Material DarkWall = Parts.Lit("Dark wall", "#5E6068");
    public static readonly Material Window = Parts.Glowing("Window", "#F3D98B");
    public static readonly Material Roof = Parts.Lit("Roof", "#6F6A64");
    public static readonly Material Metal = Parts.Lit("Metal", "#A7AFB7");
    public static readonly Material Wood = Parts.Lit("Wood", "#9A6B3F");
    public static readonly Material Danger = Parts.Glowing("Danger", "#D8342B");
    public static readonly Material Skin = Parts.Lit("Skin", "#E0B08A");
    public static readonly Material Jet = Parts.Glowing("Jet", "#FF8A2A");
    public static readonly Material Anchor = Parts.Glowing("Anchor", "#39D0E0");
    public static readonly Material FinishFlag = Parts.Glowing("Finish", "#3CCB5A");
    public static readonly Material Player = Parts.Lit("Player", "#E8E2D0");
    public static readonly Material Bullet = Parts.Glowing("Bullet", "#FFE27A");
    public static readonly Material Street = Parts.Lit("Street", "#303236");
}
