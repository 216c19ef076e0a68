namespace Sources;

/// <summary>
/// The figures of one run through the campaign, counted into the profile as it is played (replays included) and
/// shown by the ending. Every count saturates rather than wrap round.
/// </summary>
public sealed class CampaignFigures
{
    public int StagesWon;
    public int Losses;
    public int Kills;
    public long Coins;
    public double PlaySeconds;
    public int ShotsFired;
    public int ShotsHit;

    /// <summary>The share of the player's shots that struck an enemy, 0 before any shot.</summary>
    public float HitRate => ShotsFired > 0 ? Math.Clamp(ShotsHit / (float)ShotsFired, 0f, 1f) : 0f;

    public void CountWin() => StagesWon = Saturated(StagesWon);

    public void CountLoss() => Losses = Saturated(Losses);

    public void CountKill() => Kills = Saturated(Kills);

    public void CountShot() => ShotsFired = Saturated(ShotsFired);

    public void CountHit() => ShotsHit = Saturated(ShotsHit);

    public void CountCoins(int coins)
    {
        if (coins > 0)
            Coins = Coins > long.MaxValue - coins ? long.MaxValue : Coins + coins;
    }

    public void CountPlayTime(float seconds)
    {
        if (seconds > 0f)
            PlaySeconds += seconds;
    }

    private static int Saturated(int count) => count < int.MaxValue ? count + 1 : count;
}
