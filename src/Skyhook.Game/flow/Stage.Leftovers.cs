using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What a stage leaves lying about besides its pieces and the pooled shots and effects: the hook head and the
/// debris of burst obstacles. They are made at the root of the scene, outside the pieces, so the stage keeps a
/// list of them and destroys them when it is cleared; a restart then starts on a clean sky.
/// </summary>
public sealed partial class Stage
{
    /// <summary>Past this many entries the list drops those already gone before it grows.</summary>
    private const int LeftoverPruneCount = 64;

    private readonly List<SceneObject> _leftovers = [];

    static Stage() => StaticReset.Register(static () => Generation = 0);

    /// <summary>
    /// Counts the stages cleared in this process: something made for an older stage (a dying enemy) sees that its
    /// stage is gone and leaves nothing behind. Process-wide, so a controller made afresh never counts from 0 again.
    /// </summary>
    public static int Generation { get; private set; }

    /// <summary>Marks <paramref name="leftover"/> as belonging to this stage: clearing the stage destroys it.</summary>
    public void AddLeftover(SceneObject leftover)
    {
        if (_leftovers.Count >= LeftoverPruneCount)
            _leftovers.RemoveAll(static o => !o.IsAlive);
        _leftovers.Add(leftover);
    }

    private void ClearLeftovers()
    {
        foreach (var leftover in _leftovers)
        {
            if (leftover.IsAlive)
                SceneObject.Destroy(leftover);
        }
        _leftovers.Clear();
        Generation++;
    }
}
