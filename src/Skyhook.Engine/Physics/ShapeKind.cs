/*
 * Tags a shape so ray casts can pick the matching test.
 */
namespace Skyhook.Engine;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
