/*
 * Moves its object vertically onto the ground at start, on each enable, or when called directly,
 * as the two flags choose.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Drops an object onto the ground layer below it (within 2 m above and 8 m below).</summary>
public sealed class SnapToGround : Behaviour
{
    public bool _snapOnStart;
    public bool _snapOnEnable;

    protected override void Start()
    {
        if (_snapOnStart)
            SnapObjectToGround();
    }

    protected override void OnEnable()
    {
        if (_snapOnEnable)
            SnapObjectToGround();
    }

    public void SnapObjectToGround()
    {
        var position = transform.position;
        // From a height of 5 the ray runs from 7 down to -3; on a miss the object stays put.
        if (Physics.Raycast(position + new Vector3(0f, 2f, 0f), -Vector3.UnitY, out var hit, 10f, LayerMask.GetMask("Ground")))
            transform.position = new Vector3(position.X, hit.point.Y, position.Z);
    }
}
