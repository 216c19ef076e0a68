/*
 * Selects the rectangle edge whose x Start assigns; None keeps the object's x.
 */
namespace Sources;

public sealed partial class ScreenAnchor
{
    public enum AnchorHorizontal
    {
        None = 0,
        Left = 1,
        Right = 2,
    }
}
