/*
 * Tags a mesh's shape; Mesh stores the tag without checking its geometry.
 */
namespace Skyhook.Engine;

public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Torus,
    Custom,
}
