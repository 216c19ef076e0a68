namespace Skyhook.Engine;

/// <summary>A shape on a scene object that physics queries and contacts use.</summary>
public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }
}
