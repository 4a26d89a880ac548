namespace Thornvey.Platform;

/// <summary>Bounding spheres of the drawn primitives, for the view test.</summary>
public static class ShapeBounds
{
    /// <summary>
    /// Radius, around the mesh centre, of a unit primitive that the model matrix sizes (all are centred on their
    /// origin, 1 across); a capsule mesh is taller by its body's length over its diameter.
    /// </summary>
    public static float UnitRadius(PrimitiveShape shape, float capsuleBody = 0f) => shape switch
    {
        PrimitiveShape.Sphere => 0.5f,
        PrimitiveShape.Box => 0.8660254f,
        PrimitiveShape.Plane => 0.70710677f,
        PrimitiveShape.Capsule => 0.5f + capsuleBody * 0.5f,
        _ => 0.70710677f, // cylinder and cone: the rim's corner
    };

    /// <summary>The world sphere of a unit mesh placed by a model matrix (row vectors): its centre and the radius
    /// stretched by the matrix's largest axis scale.</summary>
    public static (Vector3 centre, float radius) World(in Matrix4x4 model, float unitRadius)
    {
        var centre = new Vector3(model.M41, model.M42, model.M43);
        float sx = new Vector3(model.M11, model.M12, model.M13).LengthSquared();
        float sy = new Vector3(model.M21, model.M22, model.M23).LengthSquared();
        float sz = new Vector3(model.M31, model.M32, model.M33).LengthSquared();
        return (centre, unitRadius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz))));
    }
}
