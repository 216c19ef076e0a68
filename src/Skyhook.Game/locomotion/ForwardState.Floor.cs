using Skyhook.Engine;

namespace Sources;

/// <summary>The roof-tracking statics of the run state, which the level generator and the game states share.</summary>
public partial class ForwardState
{
    /// <summary>The roof the player is on or heading for.</summary>
    public static Building? currentFloor;

    /// <summary>Roofs entered in this stage.</summary>
    public static int Counter;

    static ForwardState() => StaticReset.Register(() =>
    {
        currentFloor = null;
        Counter = 0;
    });
}
