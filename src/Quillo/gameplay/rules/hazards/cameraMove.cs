using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Gameplay.Rules.Hazards;

/// <summary>
/// A showing camera: after everything has moved, it stands 3 units to the +x of its target turned about the world's
/// origin by <see cref="rotation"/> (degrees; about z first, then y, then x) and looks at the target.
/// </summary>
public sealed class cameraMove : Behaviour
{
    public Transform? target;
    public Vector3 rotation;
    public float angleY;

    protected override void LateUpdate()
    {
        if (target == null)
            return;
        transform.position = Apply(target.position + new Vector3(3f, 0f, 0f));
        transform.LookAt(target);
    }

    public Vector3 Apply(Vector3 point)
    {
        point = Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.Z, Vector3.UnitZ));
        point = Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.Y, Vector3.UnitY));
        return Vector3.Transform(point, QuaternionExt.AngleAxis(rotation.X, Vector3.UnitX));
    }
}
