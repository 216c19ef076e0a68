namespace Skyhook.Engine;

/// <summary>Which part of a transform a clip track drives.</summary>
public enum TrackProperty
{
    LocalPosition,

    /// <summary>Local rotation as Euler angles in degrees, interpolated per axis.</summary>
    LocalEulerAngles,

    LocalScale,
}
