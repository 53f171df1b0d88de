using System.Numerics;

namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>The aim stage of a virtual camera: where, relative to its look-at target, it points.</summary>
public sealed class VirtualCameraAim
{
    public VirtualCameraAim(CameraShot shot) => Shot = shot;

    public CameraShot Shot { get; }

    /// <summary>Aim offset from the look-at target, in the target's own frame.</summary>
    public Vector3 trackedObjectOffset
    {
        get => Shot.trackedObjectOffset;
        set => Shot.trackedObjectOffset = value;
    }
}
