using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Combat.Ultimates.Guns;

/// <summary>Keeps the crosshair level: it follows the car's pitch and heading, never its roll.</summary>
public class MachineGunCrosshairStabilizer : Behaviour
{
    private Transform? _transform;
    private Vector3 _rotation;

    protected override void Awake() => _transform = transform;

    protected override void LateUpdate()
    {
        if (_transform == null)
            return;
        var e = _transform.rotation.ToEulerAngles();
        _rotation = new Vector3(Mathf.Repeat(e.X, 360f), Mathf.Repeat(e.Y, 360f), Mathf.Repeat(e.Z, 360f));
        _transform.rotation = QuaternionExt.Euler(_rotation.X, _rotation.Y, 0f);
    }
}
