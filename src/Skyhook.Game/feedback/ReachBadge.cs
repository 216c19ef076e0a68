using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// One warning badge of <see cref="ReachWarning"/>: a round face with "!" in a ring that fills as its enemy closes in,
/// amber far off and red near. Over an enemy in view it sits above its head; for one out of view it sits at the
/// screen's edge and a chevron of dots points the way.
/// </summary>
public sealed class ReachBadge : Component
{
    private static readonly Color Far = new(1f, 0.72f, 0.1f);
    private static readonly Color Near = new(1f, 0.12f, 0.08f);

    /// <summary>How far the chevron's tip lies from the badge's centre, in canvas units.</summary>
    private const float ChevronReach = 84f;
    private const float ChevronStep = 12f;

    public UiRect Rect = null!;

    /// <summary>The ring round the face: its fill shows how near the enemy has come.</summary>
    public Image Ring = null!;

    public Image Face = null!;

    /// <summary>The chevron's dots in the badge's colour, the tip first, then pairs further back and wider.</summary>
    public UiRect[] Dots = [];

    /// <summary>The enemy marked now; none while the badge is hidden.</summary>
    public Enemy? Enemy { get; private set; }

    /// <summary>Whether the badge points at an enemy out of view from the screen's edge.</summary>
    public bool PointsOffScreen { get; private set; }

    /// <summary>Marks <paramref name="enemy"/> at <paramref name="position"/> (canvas units); a direction makes it an edge arrow.</summary>
    public void Show(Enemy enemy, Vector2 position, Vector2? offScreenDirection, float pulse)
    {
        Enemy = enemy;
        PointsOffScreen = offScreenDirection is not null;
        var closeness = enemy.Closeness;
        var colour = Color.Lerp(Far, Near, closeness);
        Ring.Color = colour;
        Ring.FillAmount = closeness;
        Face.Color = colour;
        Rect.AnchoredPosition = position;
        // Far off it is small; near it is large and beats, faster the nearer it is.
        var scale = 0.8f + 0.3f * closeness + 0.1f * closeness * pulse;
        Rect.Transform.LocalScale = new Vector3(scale, scale, 1f);

        if (offScreenDirection is { } u)
            PlaceChevron(u);
        for (var i = 0; i < Dots.Length; i++)
        {
            Dots[i].SceneObject.SetActive(PointsOffScreen);
            if (PointsOffScreen && Dots[i].GetComponent<Image>() is { } dot)
                dot.Color = colour;
        }
        if (!SceneObject.ActiveSelf)
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        Enemy = null;
        PointsOffScreen = false;
        if (SceneObject.ActiveSelf)
            SceneObject.SetActive(false);
    }

    private void PlaceChevron(Vector2 u)
    {
        var v = new Vector2(-u.Y, u.X);
        var centre = Rect.SizeDelta / 2f;
        for (var i = 0; i < Dots.Length; i++)
        {
            // 0 is the tip; 1 and 2 one step back on either side, 3 and 4 two steps back.
            var back = (i + 1) / 2;
            var side = i == 0 ? 0f : (i % 2 == 0 ? 1f : -1f);
            Dots[i].AnchoredPosition = centre + u * (ChevronReach - back * ChevronStep) + v * (side * back * ChevronStep);
        }
    }
}
