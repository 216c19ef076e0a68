using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Finds scene components by type without knowing where they are. When created it registers every
/// <see cref="ISceneReference"/> component on its listed objects (list order, then component order) and installs
/// itself as <see cref="Game.References"/>; a later registry replaces an earlier one. Destroyed entries stay
/// listed and are skipped.
/// </summary>
public sealed class SceneReferences : Behaviour
{
    public SceneObject?[] _objects = [];

    private readonly List<ISceneReference> _references = [];

    protected override void Awake()
    {
        foreach (var obj in _objects)
            obj?.GetComponents(_references);
        Game.References = this;
    }

    /// <summary>The first registered, living T.</summary>
    public bool Get<T>(out T? reference) where T : class
    {
        foreach (var entry in _references)
        {
            if (entry is T match && IsLive(entry))
            {
                reference = match;
                return true;
            }
        }
        reference = null;
        return false;
    }

    /// <summary>Every registered, living T in registration order; false when there is none.</summary>
    public bool GetAll<T>(out List<T> allReferences) where T : class
    {
        allReferences = [];
        foreach (var entry in _references)
        {
            if (entry is T match && IsLive(entry))
                allReferences.Add(match);
        }
        return allReferences.Count > 0;
    }

    private static bool IsLive(ISceneReference entry) => entry is not Component component || component.IsAlive;
}
