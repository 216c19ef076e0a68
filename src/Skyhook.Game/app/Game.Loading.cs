using System.Collections;

namespace Sources;

public static partial class Game
{
    /// <summary>The first loading stage: shared services prepare themselves and the menu music starts, then one frame passes.</summary>
    public static IEnumerator InitializeSharedServices()
    {
        AudioManager.Initialize();
        GameMusic.Launch();
        yield return null;
    }

    /// <summary>The second loading stage: one frame.</summary>
    public static IEnumerator InitializeInfrastructureServices()
    {
        yield return null;
    }
}
