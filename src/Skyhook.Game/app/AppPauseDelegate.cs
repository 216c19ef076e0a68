namespace Sources;

/// <summary>A pause change with the time spent away since the last pause.</summary>
public delegate void AppPauseDelegate(bool pause, TimeSpan offlineTime);
