using System.Numerics;

namespace Skyhook.Engine;

/// <summary>The value a transform track holds at a time (seconds from the clip's start).</summary>
public readonly record struct TrackKey(float Time, Vector3 Value);
