namespace Skyhook.Engine;

/// <summary>How <see cref="RigidBody.AddForce(System.Numerics.Vector3, ForceMode)"/> applies its vector.</summary>
public enum ForceMode
{
    /// <summary>A continuous force, spread over the next physics step and divided by the mass.</summary>
    Force,

    /// <summary>An instant change of momentum: the velocity changes at once by vector ÷ mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,

    /// <summary>A continuous acceleration over the next physics step, whatever the mass.</summary>
    Acceleration,
}
