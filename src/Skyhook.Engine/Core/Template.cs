namespace Skyhook.Engine;

/// <summary>
/// A named object template: a builder that makes a fresh hierarchy with its components' fields already set, as
/// a designer would set them. Instantiate it with <see cref="SceneObject.Instantiate(Template)"/>.
/// </summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build()
    {
        var root = build();
        root.Name = Name.Contains('/', StringComparison.Ordinal) ? Name[(Name.LastIndexOf('/') + 1)..] : Name;
        return root;
    }

    public override string ToString() => Name;
}
