namespace Skyhook.Engine;

/// <summary>What an <see cref="AnimationCurve"/> gives before its first key or after its last.</summary>
public enum WrapMode
{
    /// <summary>Holds the end key's value.</summary>
    Clamp,

    /// <summary>Repeats the curve from its start.</summary>
    Loop,

    /// <summary>Plays the curve forwards and backwards in turn.</summary>
    PingPong,
}
