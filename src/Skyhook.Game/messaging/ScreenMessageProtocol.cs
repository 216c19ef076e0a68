namespace Sources;

/// <summary>Signals that tell the game screen which hint or banner to show.</summary>
public enum ScreenMessageProtocol
{
    Empty = 0,
    Hook = 1,
    Shoot = 2,
    Fall = 3,
    Start = 4,
    Bonus = 5,
    GetBonus = 6,
    Boss = 7,
    BossDie = 8,
}
