using Skyhook.Engine;

namespace Sources;

/// <summary>Object templates by the names the tuning gives; a name nobody registered is a configuration error.</summary>
public static class Templates
{
    public static Template Get(string name) =>
        Resources.Load<Template>(name)
        ?? throw new InvalidOperationException($"Config: no object template is registered as \"{name}\"");

    public static SceneObject Spawn(string name, System.Numerics.Vector3 position) =>
        SceneObject.Instantiate(Get(name), position, System.Numerics.Quaternion.Identity);
}
