using Jitter2.Collision.Shapes;

namespace Thornvey.Platform;

/// <summary>One triangle of a terrain's ground mesh.</summary>
internal sealed class TerrainTriangle : TriangleShape
{
    public readonly TerrainCollider Owner;
    public TerrainTriangle(TriangleMesh mesh, int index, TerrainCollider owner) : base(mesh, index) { Owner = owner; }
}
