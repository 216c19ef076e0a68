using System.Numerics;

namespace Skyhook.Engine;

public static partial class UiFocus
{
    /// <summary>How much a step across the direction of travel counts against a candidate, per step along it.</summary>
    private const float AcrossWeight = 2f;

    /// <summary>Pixels two neighbours may overlap and still count as side by side (rows laid edge to edge round apart).</summary>
    private const float TouchTolerance = 1f;

    /// <summary>The selectables of the scope being worked, in hierarchy order; reused.</summary>
    private static readonly List<Selectable> Candidates = new(64);

    private static Selectable? FirstCandidate(FocusScope scope)
    {
        Gather(scope);
        return Candidates.Count > 0 ? Candidates[0] : null;
    }

    /// <summary>
    /// A direction: left and right go to a focused slider first. Otherwise the focus goes to a selectable that lies
    /// wholly beyond the focused one that way (touching counts) and not far off to the side: its gap across the way is no
    /// larger than the gap ahead or the focused element's own size across. Of those, the one whose distance along the
    /// way, centre to centre, plus twice its gap across is least; a gap across is zero where the two overlap, so a column
    /// of rows of different widths reads as a column. Nothing that way leaves the focus where it is (Tab reaches
    /// everything).
    /// </summary>
    private static bool Move(FocusScope scope, Selectable focused, Direction direction)
    {
        if (direction is Direction.Left or Direction.Right && focused.Step(direction == Direction.Right ? 1 : -1))
            return true;
        if (focused.SceneObject.GetComponent<UiRect>() is not { } focusedRect)
            return false;
        var from = focusedRect.ScreenRect;
        var way = direction switch
        {
            Direction.Up => Vector2.UnitY,
            Direction.Down => -Vector2.UnitY,
            Direction.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Gather(scope);
        Selectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in Candidates)
        {
            if (ReferenceEquals(candidate, focused) || candidate.SceneObject.GetComponent<UiRect>() is not { } rect)
                continue;
            var to = rect.ScreenRect;
            var ahead = Ahead(from, to, direction);
            if (ahead < -TouchTolerance)
                continue;
            var across = way.X != 0f ? Gap(from.Y, from.YMax, to.Y, to.YMax) : Gap(from.X, from.XMax, to.X, to.XMax);
            var ownSize = way.X != 0f ? from.Height : from.Width;
            if (across > MathF.Max(ahead, ownSize))
                continue;
            var along = Vector2.Dot(to.Center - from.Center, way);
            var score = along + AcrossWeight * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        if (best is null)
            return false;
        scope.SetFocused(best);
        return true;
    }

    /// <summary>Tab: the next selectable in hierarchy order (the previous with Shift), round at the ends.</summary>
    private static bool Cycle(FocusScope scope, Selectable focused, int step)
    {
        Gather(scope);
        if (Candidates.Count == 0)
            return false;
        var index = Candidates.IndexOf(focused);
        var next = index < 0 ? 0 : (index + step + Candidates.Count) % Candidates.Count;
        scope.SetFocused(Candidates[next]);
        return true;
    }

    /// <summary>The gap from the focused element's far edge to the candidate's near edge that way; negative where they overlap.</summary>
    private static float Ahead(PixelRect from, PixelRect to, Direction direction) => direction switch
    {
        Direction.Up => to.Y - from.YMax,
        Direction.Down => from.Y - to.YMax,
        Direction.Left => from.X - to.XMax,
        _ => to.X - from.XMax,
    };

    /// <summary>The space between two spans on one axis; zero where they overlap.</summary>
    private static float Gap(float minA, float maxA, float minB, float maxB) =>
        MathF.Max(0f, MathF.Max(minB - maxA, minA - maxB));

    /// <summary>
    /// The selectables under the scope that may take the focus, in hierarchy order. Inactive objects, disabled
    /// canvases, non-interactable groups below the scope's root and scopes nested inside it are passed over.
    /// </summary>
    private static void Gather(FocusScope scope)
    {
        Candidates.Clear();
        GatherUnder(scope.Transform, isScopeRoot: true);
    }

    private static void GatherUnder(Transform node, bool isScopeRoot)
    {
        var obj = node.SceneObject;
        if (!obj.IsAlive || !obj.ActiveSelf)
            return;
        var components = obj.Components;
        if (!isScopeRoot)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is FocusScope or Canvas { Enabled: false } or CanvasGroup { Interactable: false })
                    return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Selectable { CanFocus: true } element)
                Candidates.Add(element);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            GatherUnder(children[i], isScopeRoot: false);
    }
}
