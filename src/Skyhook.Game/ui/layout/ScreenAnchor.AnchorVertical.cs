/*
 * Selects the rectangle edge whose y Start assigns; None keeps the object's y.
 */
namespace Sources;

public sealed partial class ScreenAnchor
{
    public enum AnchorVertical
    {
        None = 0,
        Top = 1,
        Bottom = 2,
    }
}
