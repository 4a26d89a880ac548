using Jitter2.Collision.Shapes;

namespace Thornvey.Platform;

/// <summary>What a baked shape depends on, with what decides the pairs it may push (trigger flag, layer); compared every step.</summary>
internal readonly record struct GeometryKey(Vector4 A, Vector4 B, Vector3 Scale, Vector3 RelPos, Quaternion RelRot, int Flags = 0)
{
    public bool Near(in GeometryKey o)
    {
        const float e = 1e-4f;
        return Flags == o.Flags && Vector4.DistanceSquared(A, o.A) < e * e && Vector4.DistanceSquared(B, o.B) < e * e
            && Vector3.DistanceSquared(Scale, o.Scale) < e * e && Vector3.DistanceSquared(RelPos, o.RelPos) < e * e
            && MathF.Abs(Quaternion.Dot(RelRot, o.RelRot)) > 1f - 1e-7f;
    }
}
