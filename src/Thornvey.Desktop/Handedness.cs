using System.Numerics;

namespace Thornvey.Desktop;

/// <summary>
/// The game works left-handed (y up, +z forward); Raylib is right-handed. Mirroring z maps one onto
/// the other: positions and directions flip z, rotations are conjugated by the mirror, which keeps
/// the z part of a quaternion and negates x and y. Everything the renderer hands Raylib goes through here.
/// </summary>
public static class Handedness
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Quaternion ToRaylib(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>A game-space transform (System.Numerics, row vectors) as the matrix Raylib's DrawMesh takes.</summary>
    /// <remarks>Mirror * W * Mirror keeps the determinant's sign, so triangle winding survives.
    /// Raylib stores matrices for column vectors, hence the transpose.</remarks>
    public static Matrix4x4 ToRaylib(Matrix4x4 gameWorld) => Matrix4x4.Transpose(Mirror * gameWorld * Mirror);
}
