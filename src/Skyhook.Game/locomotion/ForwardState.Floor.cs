namespace Sources;

/// <summary>The roof tracking of the stage being played, as the run state, the level generator and the game states name it.</summary>
public partial class ForwardState
{
    /// <summary>The roof the player is on or heading for; none without a stage.</summary>
    public static Building? currentFloor { get => Gameplay.Current?.Stage.CurrentFloor; set => Stage.Now.CurrentFloor = value; }

    /// <summary>Roofs entered in this stage.</summary>
    public static int Counter { get => Gameplay.Current?.Stage.Counter ?? 0; set => Stage.Now.Counter = value; }
}
