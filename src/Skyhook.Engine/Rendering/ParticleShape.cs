namespace Skyhook.Engine;

/// <summary>Where particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>Inside a sphere, flying outwards from its centre.</summary>
    Sphere,

    /// <summary>From a disc facing the object's forward axis, flying forwards within the cone's angle.</summary>
    Cone,
}
