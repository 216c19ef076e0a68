namespace Sources.UI;

/// <summary>A full-screen background behind the screens, switched by name.</summary>
public interface IBackground : IControl
{
    string Name { get; }
}
