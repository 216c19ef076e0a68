using System.Numerics;

namespace Skyhook.Engine;

/// <summary>A directional light, shining along its object's forward axis.</summary>
public sealed class Light : Component
{
    public bool Enabled { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels.</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnAttached() => RenderRegistry.Lights.Add(this);

    protected internal override void OnDetached() => RenderRegistry.Lights.Remove(this);
}
