using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering;

/// <summary>One camera-facing square: a particle, a spark, a marker.</summary>
public struct Billboard
{
    public Vector3 position;
    /// <summary>Edge length in world units.</summary>
    public float size;
    /// <summary>Spin about the view axis, in degrees.</summary>
    public float rotation;
    public Color color;

    public Billboard(Vector3 position, float size, Color color, float rotation = 0f)
    {
        this.position = position;
        this.size = size;
        this.color = color;
        this.rotation = rotation;
    }
}
