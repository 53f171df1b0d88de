using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// A car's static shadow object, laid on the ground under the car until the scene's own shadows come on, and whether
/// it goes then.
/// </summary>
public class CarShadowPosition : Behaviour
{
    private const float StartLift = 0.25f;

    public Transform? _shadow;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupShadow(Transform? shadow)
    {
        _shadow = shadow;
    }

    public bool _disableAfterStart;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(bool disableAfterStart)
    {
        _disableAfterStart = disableAfterStart;
    }

    private int _layerMask;
    private Vector3 _position;

    public Transform? Shadow { get => _shadow; set => _shadow = value; }

    public bool DisableAfterStart => _disableAfterStart;

    public Vector3 Position => _position;

    // The frame the shadow is laid in, two after the car's behaviours start (the car settles meanwhile); zero once laid
    // or given up. Counted by the car's own late update, not a routine: a rival coming into the arena makes nothing.
    private int _layInFrame;

    protected override void Start() => _layInFrame = Time.frameCount + 2;

    // A car switched off before its shadow was laid never lays it.
    protected override void OnDisable() => _layInFrame = 0;

    protected override void LateUpdate()
    {
        if (_layInFrame == 0 || Time.frameCount < _layInFrame)
            return;
        _layInFrame = 0;
        PlaceAtStart();
    }

    // The first lay, a little above the ground.
    private void PlaceAtStart()
    {
        _layerMask = ~LayerMask.GetMask("Player", "Enemy");
        if (!Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, 20f, _layerMask) || hit.point == Vector3.Zero ||
            _shadow == null)
            return;
        _position = new Vector3(transform.position.X, hit.point.Y + StartLift, transform.position.Z);
        Lay(_shadow, _position, transform.forward, hit.normal);
    }

    /// <summary>Lays a shadow at <paramref name="position"/>, heading along the car, tilted into the ground.</summary>
    public static void Lay(Transform shadow, Vector3 position, Vector3 carForward, Vector3 groundNormal)
    {
        shadow.position = position;
        var flat = new Vector3(carForward.X, 0f, carForward.Z);
        var heading = Vector3.Cross(groundNormal, Vector3.Cross(flat, Vector3.UnitY));
        shadow.rotation = heading.LengthSquared() > 1e-10f
            ? QuaternionExt.LookRotation(Vector3.Normalize(heading), groundNormal)
            : Quaternion.Identity;
    }
}
