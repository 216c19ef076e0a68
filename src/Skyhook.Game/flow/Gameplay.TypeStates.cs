/*
 * Names the top-level states that SetState switches the machine between.
 */
namespace Sources;

public sealed partial class Gameplay
{
    public enum TypeStates
    {
        Init = 0,
        Idle = 1,
        Move = 2,
        GameOver = 3,
        Win = 4,
    }
}
