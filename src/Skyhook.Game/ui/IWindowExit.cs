namespace Sources.UI;

/// <summary>The window the back key opens when no window is open: an exit confirmation, or the pause window.</summary>
public interface IWindowExit : IUniqueWindow
{
    /// <summary>Whether the back key may open it now; a window that only makes sense at some moments says no otherwise.</summary>
    bool CanOpenOnBack() => true;
}
