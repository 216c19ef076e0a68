using Skyhook.Engine;

namespace Sources;

/// <summary>A spacer in a row of UI elements: it only holds the gap the designer wants there.</summary>
public sealed class HorizontalSpace : Component
{
    /// <summary>The gap, in canvas units.</summary>
    public float Size { get; set; }
}
