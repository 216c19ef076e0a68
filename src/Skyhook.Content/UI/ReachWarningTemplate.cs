/*
 * Builds the catch warning's layer with its full set of badges up front and hands both to a
 * ReachWarning on the screen. Badge stacks discs of shrinking size to draw one marker and gives
 * its ReachBadge the parts that can change.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>The game screen's catch warning: a full-screen layer of reusable badges, each a "!" in a filling ring with a chevron.</summary>
internal static class ReachWarningTemplate
{
    private const int BadgeCount = 8;
    private const float BadgeSize = 84f;
    private const float DotSize = 14f;

    public static void Add(SceneObject screen)
    {
        var layer = UiKit.Stretched("ReachWarning", screen.Transform);
        var badges = new ReachBadge[BadgeCount];
        for (var i = 0; i < badges.Length; i++)
            badges[i] = Badge(layer.Transform);
        screen.AddComponent(new ReachWarning { Layer = layer.GetComponent<UiRect>(), Badges = badges });
    }

    private static ReachBadge Badge(Transform layer)
    {
        // Anchored to the layer's lower left corner with a centred pivot, so a badge's position is
        // its middle measured from that corner.
        var node = UiKit.Node("Badge", layer, Vector2.Zero, Vector2.Zero, new(BadgeSize, BadgeSize), UiKit.Center);
        // A dark disc under the ring keeps the badge readable on the pale sky and on the hi-vis jackets alike.
        UiKit.Fill(node, UiKit.Outline, Sprite.Circle);
        // The ring is a full disc of 76, and the dark Gap disc of 62 covers its middle, leaving a
        // white band 7 wide. The Face of 54 then leaves a dark band of 4. The discs must therefore
        // be added in this order.
        var ring = UiKit.Fill(UiKit.Node("Ring", node.Transform, UiKit.Center, Vector2.Zero, new(BadgeSize - 8f, BadgeSize - 8f)), Color.White, Sprite.Circle);
        ring.FillMethod = FillMethod.Radial360;
        UiKit.Fill(UiKit.Node("Gap", node.Transform, UiKit.Center, Vector2.Zero, new(BadgeSize - 22f, BadgeSize - 22f)), UiKit.Outline, Sprite.Circle);
        var face = UiKit.Fill(UiKit.Node("Face", node.Transform, UiKit.Center, Vector2.Zero, new(BadgeSize - 30f, BadgeSize - 30f)), Color.White, Sprite.Circle);
        UiKit.Label(UiKit.Node("Mark", node.Transform, UiKit.Center, new(0f, 2f), new(BadgeSize, BadgeSize)), "!", 46);
        // The five dots all start on the badge's lower left corner. They form no shape until they
        // are placed through Dots.
        var dots = new UiRect[5];
        for (var i = 0; i < dots.Length; i++)
        {
            var dot = UiKit.Node("Dot", node.Transform, Vector2.Zero, Vector2.Zero, new(DotSize, DotSize), UiKit.Center);
            UiKit.Fill(dot, Color.White, Sprite.Circle);
            dots[i] = dot.GetComponent<UiRect>()!;
        }
        var badge = node.AddComponent<ReachBadge>();
        badge.Rect = node.GetComponent<UiRect>()!;
        badge.Ring = ring;
        badge.Face = face;
        badge.Dots = dots;
        return badge;
    }
}
