using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What a stage leaves lying about besides its pieces and the pooled shots and effects: the hook head and the
/// debris of burst obstacles. They are made at the root of the scene, outside the pieces, so the generator keeps
/// a list of them and clears them with the stage; a restart then starts on a clean sky.
/// </summary>
public sealed partial class LevelGenerator
{
    /// <summary>Past this many entries the list drops those already gone before it grows.</summary>
    private const int LeftoverPruneCount = 64;

    private static readonly List<SceneObject> Leftovers = [];

    /// <summary>Counts the stages cleared in this run; things made for an older stage leave nothing when they go.</summary>
    public static int Generation { get; private set; }

    /// <summary>Marks <paramref name="leftover"/> as belonging to the current stage: clearing the stage destroys it.</summary>
    public static void AddLeftover(SceneObject leftover)
    {
        if (Leftovers.Count >= LeftoverPruneCount)
            Leftovers.RemoveAll(static o => !o.IsAlive);
        Leftovers.Add(leftover);
    }

    private static void ClearLeftovers()
    {
        foreach (var leftover in Leftovers)
        {
            if (leftover.IsAlive)
                SceneObject.Destroy(leftover);
        }
        Leftovers.Clear();
        Generation++;
    }

    private static void ResetLeftovers()
    {
        Leftovers.Clear();
        Generation = 0;
    }
}
