namespace Sources;

/// <summary>Signals that drive the movement machine from roof to anchor to roof.</summary>
public enum MoveProtocol
{
    StartPlatform = 0,
    EndPlatform = 1,
    Grounded = 2,
    Hook = 3,
    UnHook = 4,
    Around = 5,
    HitDownPlatform = 6,
    Jumper = 7,
    MiddleRoof = 8,
}
