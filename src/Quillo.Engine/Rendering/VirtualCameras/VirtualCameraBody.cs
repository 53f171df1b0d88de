using System.Numerics;

namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>The follow stage of a virtual camera: where it stands relative to its target and how softly it gets there.</summary>
public sealed class VirtualCameraBody
{
    public VirtualCameraBody(CameraShot shot) => Shot = shot;

    public CameraShot Shot { get; }

    public Vector3 followOffset
    {
        get => Shot.followOffset;
        set => Shot.followOffset = value;
    }

    public float xDamping
    {
        get => Shot.damping.X;
        set => Shot.damping = Shot.damping with { X = value };
    }

    public float yDamping
    {
        get => Shot.damping.Y;
        set => Shot.damping = Shot.damping with { Y = value };
    }

    public float zDamping
    {
        get => Shot.damping.Z;
        set => Shot.damping = Shot.damping with { Z = value };
    }
}
