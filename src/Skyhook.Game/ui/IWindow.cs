namespace Sources.UI;

/// <summary>A window opened on top of the current screen.</summary>
public interface IWindow : IControl;
