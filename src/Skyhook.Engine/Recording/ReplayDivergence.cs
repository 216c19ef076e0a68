namespace Skyhook.Engine;

/// <summary>Where a replay first did something else than its recording: the frame, and what differed, in words.</summary>
public sealed record ReplayDivergence(long Frame, string What);
