namespace Sources;

/// <summary>What the player can bind: the game's one action and the keys of the window and the UI.</summary>
public enum InputAction
{
    /// <summary>The finger: tap to start, a fresh press to throw the hook, hold to shoot.</summary>
    Tap,

    /// <summary>Pauses and resumes a stage (the back key does too).</summary>
    Pause,

    /// <summary>Shows and hides the controls overlay.</summary>
    Controls,

    Fullscreen,

    Screenshot,

    /// <summary>Shows and hides the log console.</summary>
    Console,
}
