namespace Skyhook.Engine;

/// <summary>Which clock advances an animator or clip player.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time: frozen while the game is paused by a time scale of 0.</summary>
    Normal,

    /// <summary>Real frame time, so menus and overlays animate during a pause.</summary>
    UnscaledTime,
}
