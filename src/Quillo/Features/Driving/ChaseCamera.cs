/*
 * Each late update eases a remembered flat heading toward the target's, then eases the camera
 * toward a spot behind and above along it, looking at a point over the target. Snap takes up that
 * pose at once and resets the heading, so later easing starts from there. Both do nothing without
 * a target.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>Follows a car from behind and above, easing after its position and heading.</summary>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? target)
    {
        this.target = target;
    }

    public Transform? target;
    public float distance = 8.5f;
    public float height = 3.2f;
    public float lookHeight = 1f;
    public float follow = 6f;

    private Vector3 _heading = Vector3.UnitZ;

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        var forward = target.forward;
        forward.Y = 0f;
        // A target pointing straight up or down has no flat direction to normalise, so the last
        // heading stays.
        if (forward.LengthSquared() > 1e-6f)
            _heading = Vector3Ext.Lerp(_heading, Vector3.Normalize(forward), follow * Time.deltaTime).Normalized();
        var focus = target.position + new Vector3(0f, lookHeight, 0f);
        var wanted = target.position - _heading * distance + new Vector3(0f, height, 0f);
        // At 60 frames a second this closes 6 × 1.5 / 60 = 0.15 of the gap per frame, against 0.1
        // for the heading.
        transform.position = Vector3Ext.Lerp(transform.position, wanted, follow * 1.5f * Time.deltaTime);
        transform.LookAt(focus);
    }

    /// <summary>Jumps straight to the place behind the target.</summary>
    public void Snap()
    {
        if (target == null) return;
        var forward = target.forward;
        forward.Y = 0f;
        _heading = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        transform.position = target.position - _heading * distance + new Vector3(0f, height, 0f);
        transform.LookAt(target.position + new Vector3(0f, lookHeight, 0f));
    }
}
