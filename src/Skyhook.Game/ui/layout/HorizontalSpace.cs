using Skyhook.Engine;

namespace Sources;

/// <summary>
/// A spacer in a row of UI elements: it only holds the gap the designer wants there, and no code reads it. For UI
/// templates, as a marker of an intended gap; the shipped rows are placed by their templates and
/// <see cref="HudLayout"/>.
/// </summary>
public sealed class HorizontalSpace : Component
{
    /// <summary>The gap, in canvas units.</summary>
    public float Size { get; set; }
}
