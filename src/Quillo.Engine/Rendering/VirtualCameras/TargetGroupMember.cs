namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>One object a <see cref="TargetGroup"/> frames: how much it pulls the centre, and how much room it needs.</summary>
public struct TargetGroupMember
{
    public Transform target;
    public float weight;
    public float radius;
}
