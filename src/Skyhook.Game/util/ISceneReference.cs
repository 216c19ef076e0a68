namespace Sources;

/// <summary>Marks a scene component that a scene reference registry may list and hand out by type.</summary>
public interface ISceneReference
{
}
