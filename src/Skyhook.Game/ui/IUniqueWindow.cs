namespace Sources.UI;

/// <summary>A window that is never stacked twice; its one instance is reused even while it is open.</summary>
public interface IUniqueWindow : IWindow;
