namespace Sources;

/// <summary>The best a player did on one won stage, kept in the profile: its stars and the most coins it earned.</summary>
public sealed class StageBest
{
    public const int FewestStars = 1;
    public const int MostStars = 3;

    /// <summary>0-based level and stage within it.</summary>
    public int Level;
    public int Stage;

    /// <summary>1 to 3, by the health left when the stage was won.</summary>
    public int Stars;

    /// <summary>The most coins one win of the stage earned.</summary>
    public int Coins;

    /// <summary>The stars within 1..3, whatever the file said.</summary>
    public int StarCount => Math.Clamp(Stars, FewestStars, MostStars);

    /// <summary>Stars for a stage won with <paramref name="health"/> of <paramref name="maxHealth"/> left: 3 from two thirds up, 2 from a third, else 1.</summary>
    public static int StarsFor(int health, int maxHealth)
    {
        var left = maxHealth > 0 ? health / (float)maxHealth : 0f;
        return left >= 2f / 3f ? 3 : left >= 1f / 3f ? 2 : 1;
    }
}
