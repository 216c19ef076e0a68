namespace Sources;

public static partial class Game
{
    /// <summary>Lets go of the gameplay controller and its stage (leaving for the playground); a later bind builds a new one.</summary>
    public static void ReleaseGameplay()
    {
        Gameplay.Dispose();
        GamePlay = null;
    }
}
