using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Hazards;

/// <summary>
/// A showing camera: after everything has moved, it stands <see cref="offset"/> (3 units to the +x unless a view
/// needs more room) from its target turned about the world's origin by <see cref="rotation"/> (degrees; about z
/// first, then y, then x) and looks at the target. About a target at the origin it circles it.
/// </summary>
public sealed class cameraMove : Behaviour
{
    public Transform? target;
    public Vector3 rotation;
    public float angleY;
    public Vector3 offset = new(3f, 0f, 0f);

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        transform.position = Apply(target.position + offset);
        transform.LookAt(target);
    }

    public Vector3 Apply(Vector3 point)
    {
        point = Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.Z, Vector3.UnitZ));
        point = Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.Y, Vector3.UnitY));
        return Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.X, Vector3.UnitX));
    }
}
