/*
 * Tells movement states apart; one that sets no _type, such as JumpState, reports Forward.
 */
namespace Sources;

public abstract partial class MoveBaseState
{
    public enum Type
    {
        Forward = 0,
        Fall = 1,
        Around = 2,
        Landing = 3,
    }
}
