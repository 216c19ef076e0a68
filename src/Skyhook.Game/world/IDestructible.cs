namespace Sources;

/// <summary>Something a shot or a blast can damage.</summary>
public interface IDestructible
{
    /// <summary>The largest damage there is: a bomb's blast destroys anything it reaches.</summary>
    const int Lethal = int.MaxValue;

    void Hit(int damage);
}
