using System.Numerics;
using Quillo.Engine.Mathematics;

namespace Quillo.Engine.Rendering.VirtualCameras;

/// <summary>
/// A virtual camera: a place and aim a real camera can take. It stands at <see cref="followOffset"/> from its
/// <see cref="follow"/> target, in the target's heading frame (yaw only, world up), reaching it with per-axis
/// <see cref="damping"/> in seconds; it looks at <see cref="lookAt"/> plus <see cref="trackedObjectOffset"/> (in the
/// look-at target's frame), shaken by noise. Among active shots the one with the highest <see cref="priority"/> is
/// live, the most recently activated winning a tie; the <see cref="CameraDirector"/> on the camera blends to it.
/// A target with a <see cref="TargetGroup"/> is framed as its group.
/// </summary>
public sealed class CameraShot : Behaviour
{
    // Counted across the games of the process, each step taken at once, so each game's shots still rise in the
    // order they became active.
    private static int s_activations;

    private RenderModule? _module;
    private Transform? _follow;
    private Transform? _lookAt;
    private TargetGroup? _followGroup;
    private TargetGroup? _lookAtGroup;
    private bool _hasState;
    private float _noiseTime;
    private VirtualCameraAim? _aim;
    private VirtualCameraBody? _body;

    /// <summary>Where the shot stands relative to the follow target, in the target's heading frame.</summary>
    public Vector3 followOffset = new(0f, 3f, -8f);
    /// <summary>Seconds to close most of the gap on each axis of the heading frame (x across, y up, z along); 0 is rigid.</summary>
    public Vector3 damping = new(1f, 1f, 1f);
    /// <summary>Aim offset from the look-at target, in the target's own frame.</summary>
    public Vector3 trackedObjectOffset;
    /// <summary>Shake strength (degrees of turn at gain 1) and speed (cycles per second at gain 1).</summary>
    public float noiseAmplitude;
    public float noiseFrequency = 1f;
    /// <summary>Vertical lens field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public int priority = 10;
    /// <summary>When framing a target group: how many group radii fit the view height (0 keeps the offset as it is).</summary>
    public float groupFraming = 1.6f;

    /// <summary>The aim stage (look-at offset) of this shot.</summary>
    public VirtualCameraAim Aim => _aim ??= new VirtualCameraAim(this);

    /// <summary>The follow stage (offset and damping) of this shot.</summary>
    public VirtualCameraBody Body => _body ??= new VirtualCameraBody(this);

    public Transform? follow
    {
        get => _follow;
        set
        {
            _follow = value;
            _followGroup = value?.gameObject.GetComponent<TargetGroup>();
        }
    }

    public Transform? lookAt
    {
        get => _lookAt;
        set
        {
            _lookAt = value;
            _lookAtGroup = value?.gameObject.GetComponent<TargetGroup>();
        }
    }

    /// <summary>The last place and aim worked out.</summary>
    public Vector3 statePosition { get; private set; }
    public Quaternion stateRotation { get; private set; } = Quaternion.Identity;
    /// <summary>The last aim worked out before the noise shook it: where the shot looks.</summary>
    public Quaternion steadyRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Rises each time a shot becomes active; the newest wins among equal priorities.</summary>
    public int activationOrder { get; private set; }

    /// <summary>Forget the damped state, so the next update jumps straight to the target (after a cut or a teleport).</summary>
    public void Snap() => _hasState = false;

    protected override void OnEnable()
    {
        activationOrder = Interlocked.Increment(ref s_activations);
        _hasState = false;
        _module = RenderModule.Of(gameObject);
        _module?.AddShot(this);
    }

    protected override void OnDisable()
    {
        _module?.RemoveShot(this);
        _module = null;
    }

    /// <summary>Works out this frame's place and aim.</summary>
    public void UpdateState(float deltaTime)
    {
        var position = _hasState ? statePosition : transform.position;
        if (_follow != null && EngineObject.IsAlive(_follow))
        {
            var anchor = _followGroup != null ? _followGroup.Measure() : _follow.position;
            var heading = _follow.forward with { Y = 0f };
            var yaw = heading.LengthSquared() > 1e-8f ? QuaternionExt.LookRotation(heading, Vector3.UnitY) : Quaternion.Identity;
            var offset = followOffset;
            if (_followGroup != null && groupFraming > 0f && offset.LengthSquared() > 1e-8f)
            {
                var needed = _followGroup.radius * groupFraming / MathF.Tan(fieldOfView * MathF.PI / 360f);
                if (needed > offset.Length()) offset = Vector3.Normalize(offset) * needed;
            }
            var desired = anchor + Vector3.Transform(offset, yaw);
            if (!_hasState || deltaTime <= 0f)
            {
                position = desired;
            }
            else
            {
                // Damp the gap in the heading frame, axis by axis.
                var inverse = Quaternion.Inverse(yaw);
                var gap = Vector3.Transform(desired - position, inverse);
                gap = new Vector3(gap.X * Approach(damping.X, deltaTime), gap.Y * Approach(damping.Y, deltaTime), gap.Z * Approach(damping.Z, deltaTime));
                position += Vector3.Transform(gap, yaw);
            }
        }
        var rotation = transform.rotation;
        if (_lookAt != null && EngineObject.IsAlive(_lookAt))
        {
            var target = _lookAtGroup != null ? _lookAtGroup.Measure() : _lookAt.position;
            target += Vector3.Transform(trackedObjectOffset, _lookAt.rotation);
            var direction = target - position;
            if (direction.LengthSquared() > 1e-8f) rotation = QuaternionExt.LookRotation(direction, Vector3.UnitY);
        }
        steadyRotation = rotation;
        if (noiseAmplitude != 0f)
        {
            _noiseTime += deltaTime * noiseFrequency;
            var t = _noiseTime * MathF.Tau;
            // Unrelated frequencies per axis so the shake never looks like a loop.
            var pitch = noiseAmplitude * (MathF.Sin(t * 1.07f) * 0.6f + MathF.Sin(t * 2.31f + 1.3f) * 0.4f);
            var yawShake = noiseAmplitude * (MathF.Sin(t * 0.83f + 0.7f) * 0.6f + MathF.Sin(t * 1.93f + 2.1f) * 0.4f);
            var roll = noiseAmplitude * 0.3f * MathF.Sin(t * 1.61f + 0.4f);
            rotation *= QuaternionExt.Euler(pitch, yawShake, roll);
        }
        statePosition = position;
        stateRotation = rotation;
        _hasState = true;
        transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>The share of a gap closed in one step: most of it (99%) within <paramref name="seconds"/>.</summary>
    private static float Approach(float seconds, float deltaTime) =>
        seconds <= 0f ? 1f : 1f - MathF.Exp(-4.6f * deltaTime / seconds);
}
