namespace Sources.UI;

/// <summary>The window the back key opens when no window is open: an exit confirmation.</summary>
public interface IWindowExit : IUniqueWindow;
