namespace Sources;

/// <summary>Raised after the language changed, so localised texts can refresh.</summary>
public delegate void OnLocalizeNotification();
