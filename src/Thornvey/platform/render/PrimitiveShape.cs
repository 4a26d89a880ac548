/*
 * Lists the forms a ShapeRenderer can take; ShapeBounds.UnitRadius chooses a radius by them.
 */
namespace Thornvey.Platform;

public enum PrimitiveShape { Box, Sphere, Cylinder, Capsule, Plane, Cone }
