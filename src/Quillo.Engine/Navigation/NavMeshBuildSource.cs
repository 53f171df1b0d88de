using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>One walkable triangle soup handed to the baker, with the matrix that puts it in the world.</summary>
public readonly struct NavMeshBuildSource
{
    public NavMeshBuildSource(Vector3[] vertices, int[] triangles, Matrix4x4 transform, int area = 0)
    {
        this.vertices = vertices;
        this.triangles = triangles;
        this.transform = transform;
        this.area = area;
    }

    public Vector3[] vertices { get; }
    public int[] triangles { get; }
    public Matrix4x4 transform { get; }

    /// <summary>Area index 0..31 of every triangle of this source.</summary>
    public int area { get; }
}
