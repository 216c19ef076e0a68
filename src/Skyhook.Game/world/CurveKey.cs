namespace Sources;

/// <summary>One key of a tuning curve: the value at a normalised time. Keys are stored in time order.</summary>
public readonly record struct CurveKey(float Time, float Value);
