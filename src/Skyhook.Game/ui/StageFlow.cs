using Corvane.TesselSDK.Analytics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the HUD and the result screen need of the gameplay controller: its level analytics handle, a
/// rebuild of the stage the session points at, and the way back to the idle state. The flow binds these
/// when it creates its controller; until then the screens report nowhere and the buttons only switch screens.
/// </summary>
public static class StageFlow
{
    static StageFlow() => StaticReset.Register(Reset);

    /// <summary>The level analytics handle of the gameplay controller, or null before a level exists.</summary>
    public static Func<ILevel?> LevelAnalytics { get; set; } = static () => null;

    /// <summary>Clears the level generator and builds the session's current stage again.</summary>
    public static Action RebuildStage { get; set; } = static () => { };

    /// <summary>Switches the gameplay controller to its idle state.</summary>
    public static Action EnterIdle { get; set; } = static () => { };

    private static void Reset()
    {
        LevelAnalytics = static () => null;
        RebuildStage = static () => { };
        EnterIdle = static () => { };
    }
}
