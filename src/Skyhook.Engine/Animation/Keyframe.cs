namespace Skyhook.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: its value at a time and the slopes (value per second) either side.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
