namespace Sources;

public sealed partial class Gameplay
{
    /// <summary>
    /// Accepts a timing meter and leaves it alone: no stage uses one. The playground wires its own meter to its
    /// throws; this is the hook a stage would use to take one over.
    /// </summary>
    public void Bind(HorizontalSelectorWidget selector)
    {
    }
}
