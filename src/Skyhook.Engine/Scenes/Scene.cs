namespace Skyhook.Engine;

/// <summary>A loaded (or loading) scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public List<SceneObject> GetRootObjects() =>
        World.Objects.Where(o => o.IsAlive && o.Transform.Parent == null && o.OwnScene == this).ToList();

    public override string ToString() => $"{Name} ({BuildIndex})";
}
