namespace Sources;

/// <summary>Signals between the player's rig, the guns and the roof run.</summary>
public enum InnerProtocol
{
    Add = 0,
    CheckMode = 1,
    OneShootLeft = 2,
    OneShootRight = 3,
    EnemyDie = 4,
}
