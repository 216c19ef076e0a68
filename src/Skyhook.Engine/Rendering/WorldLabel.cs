namespace Skyhook.Engine;

/// <summary>A text that floats in the world at its object's position, facing the camera (ring multipliers like "x2").</summary>
public sealed class WorldLabel : Component, IRegistered
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text in the object's own units: the object's scale enlarges it.</summary>
    public float Size { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public bool Enabled { get; set; } = true;

    int IRegistered.RegistryIndex { get; set; } = -1;

    protected internal override void OnAttached() => RenderRegistry.Labels.Add(this);

    protected internal override void OnDetached() => RenderRegistry.Labels.Remove(this);
}
