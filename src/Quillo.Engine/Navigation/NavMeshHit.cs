using System.Numerics;

namespace Quillo.Engine.Navigation;

/// <summary>The result of a navigation-mesh query: the point found on the mesh and its triangle.</summary>
public struct NavMeshHit
{
    public Vector3 position;
    public Vector3 normal;
    public float distance;
    /// <summary>The area bit of the triangle the point lies on.</summary>
    public int mask;
    public bool hit;
    internal int triangle;
}
