/*
 * Decides which of the two shot signals makes a gun fire.
 */
namespace Sources;

public sealed partial class GGun
{
    public enum Hand
    {
        Left = 0,
        Right = 1,
    }
}
