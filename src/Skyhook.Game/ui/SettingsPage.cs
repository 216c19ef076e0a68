using Skyhook.Engine;

namespace Sources;

/// <summary>One page of the settings window: its tab, the tab's face (marked while the page shows) and the page's rows.</summary>
public sealed record SettingsPage(Button Tab, Image Face, SceneObject Rows);
