using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Holds the guns that belong to a piece; it has no behaviour of its own. For templates of pieces that carry guns,
/// and for the code that fills or reads their list; no shipped piece carries guns, so none has one.
/// </summary>
public sealed class PlatformTarget : Component
{
    public List<GGun> guns = [];
}
