namespace Sources.UI;

/// <summary>A full-screen control; only one is current at a time.</summary>
public interface IScreen : IControl;
