using Skyhook.Engine;

namespace Sources;

/// <summary>One look in the shop window, as its template made it: a swatch of its colour, a ring while it is worn, and its price or state under it.</summary>
public sealed class LookSwatch
{
    public Look Look { get; init; } = null!;

    /// <summary>Wears the look, buying it first when it is not owned; greyed while it is not owned and the coins fall short.</summary>
    public Button Button { get; init; } = null!;

    /// <summary>The ring round the swatch of the look being worn.</summary>
    public SceneObject WornRing { get; init; } = null!;

    /// <summary>The price of a look not owned yet, else "Owned" or "Worn".</summary>
    public Text TxtState { get; init; } = null!;
}
