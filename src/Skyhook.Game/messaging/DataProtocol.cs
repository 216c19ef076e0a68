namespace Sources;

/// <summary>Messages that always carry a value: seconds (float), points or health (int), a press (bool).</summary>
public enum DataProtocol
{
    SetWaitTime = 0,
    SetScore = 1,
    TapToShoot = 2,
    BossHit = 3,
    PlayerHit = 4,
}
