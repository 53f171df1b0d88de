using System.Numerics;

namespace Quillo.Engine.Rendering;

/// <summary>A soft dark ellipse on the ground at the object's feet, stretched along its heading (cars, pick-ups).</summary>
public sealed class BlobShadow : Renderer
{
    public float width = 2f;
    public float length = 4.5f;
    /// <summary>0..1 darkness before the sun's shadow strength.</summary>
    public float opacity = 0.85f;
    /// <summary>Offset from the object's origin to where the shadow lies, in world space.</summary>
    public Vector3 offset;

    public override Bounds bounds => new(transform.position + offset, new Vector3(MathF.Max(width, length), 0.1f, MathF.Max(width, length)));

    internal override void Render(IRenderBackend backend, in CameraView camera) =>
        backend.DrawBlobShadow(transform.position + offset, transform.forward, width, length, opacity);
}
