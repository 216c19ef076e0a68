using Skyhook.Engine;

namespace Sources;

/// <summary>Holds the guns that belong to a piece; it has no behaviour of its own, others read and fill the list.</summary>
public sealed class PlatformTarget : Component
{
    public List<GGun> guns = [];
}
