namespace Sources.UI;

/// <summary>A window that does not dim the game behind it.</summary>
public interface IWithoutOverlay;
