using System.Numerics;

namespace Quillo.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's frame, three indices per triangle: ground, roads, fences. It has no volume, so
/// it belongs to the static world or to a kinematic body, never to a dynamic one.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];

    public ReadOnlySpan<Vector3> vertices => _vertices;
    public ReadOnlySpan<int> triangles => _triangles;

    /// <summary>Sets the mesh; a collider already in the world is rebuilt with it.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        // Checks the data at once, even while the collider is not yet in the world.
        PhysicsCollider.Mesh(vertices, triangles);
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        if (_physics != null)
        {
            Detach();
            Attach();
        }
    }

    private protected override Vector3 LocalCenter => Vector3.Zero;

    private protected override PhysicsCollider CreateShape(Vector3 scale)
    {
        var scaled = new Vector3[_vertices.Length];
        for (var i = 0; i < scaled.Length; i++)
            scaled[i] = _vertices[i] * scale;
        return PhysicsCollider.Mesh(scaled, _triangles);
    }

    private protected override void UpdateShape(PhysicsCollider shape, Vector3 scale)
    {
        Detach();
        Attach();
    }
}
