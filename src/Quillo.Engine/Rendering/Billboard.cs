using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>One camera-facing square: a particle, a spark, a marker.</summary>
public struct Billboard
{
    public Vector3 Position;
    /// <summary>Edge length in world units.</summary>
    public float Size;
    /// <summary>Spin about the view axis, in degrees.</summary>
    public float Rotation;
    public Color Color;

    public Billboard(Vector3 position, float size, Color color, float rotation = 0f)
    {
        Position = position;
        Size = size;
        Color = color;
        Rotation = rotation;
    }
}
