/*
 * Selects the screen-to-image ratio that Scale applies to both axes; Minimum fits inside, Maximum
 * covers.
 */
namespace Sources;

public sealed partial class RendererFitter
{
    public enum Type
    {
        Width = 0,
        Height = 1,
        Minimum = 2,
        Maximum = 3,
    }
}
