/*
 * Moves one decorative sun ray. The launcher marks the target busy, lends it a ray and calls
 * ShowFakeTarget, which frees the follower from its parent and draws a lifetime. Update then turns
 * this transform, lets the follower chase the target at a speed near the car's, and draws the line
 * from the sun to it. When the time is up, StopRotate puts the parts back and the launcher is
 * asked for successors. The launcher may also call StopRotate earlier to cut the showing short.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>
/// A decorative ray from the sun whose far end chases a point swung round the car, sweeping the ground while the
/// ultimate runs; when its time is up it hands over to fresh ones.
/// </summary>
public class WrathOfRaFakeTarget : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? target, Transform? follower)
    {
        this.target = target;
        this.follower = follower;
    }

    /// <summary>Within this squared distance the far end eases off and swings about its point.</summary>
    private const float CloseSquared = 50f;

    public Transform? follower;
    public Transform? target;

    private float _swingTimer;
    private float _speed;
    private PoolElement? _wrathOfRaPostEffect;
    private WrathOfRaFakeTargetSettings? _settings;
    private bool _following;
    private float _timer;
    private float _lifetime;
    private float _angle;

    public PoolElement? Lightning { get; set; }

    public LineRenderer? Renderer { get; set; }

    /// <summary>
    /// Set by the launcher when the target is chosen, before its start delay, so it becomes true
    /// earlier than IsShowing.
    /// </summary>
    public bool IsBusy { get; set; }

    public bool IsShowing => _following;

    public void ShowFakeTarget(WrathOfRaFakeTargetSettings settings)
    {
        transform.localEulerAngles = Vector3.Zero;
        var local = transform.localPosition;
        transform.localPosition = new Vector3(-SeededRandom.Shared.Range(20, 100), local.Y, local.Z);
        _settings = settings;
        // Unparented with its world position kept, the follower no longer turns with this
        // transform and has to chase the target.
        follower?.SetParent(null, true);
        if (follower != null && PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaPostEffect, follower.position, out var burn))
        {
            burn.Go.transform.SetParent(follower, false);
            burn.Go.transform.localPosition = Vector3.Zero;
            _wrathOfRaPostEffect = burn;
        }
        _angle = SeededRandom.Shared.Range(0, 360);
        transform.localEulerAngles = new Vector3(_angle, 0f, 0f);
        _timer = 0f;
        // By default the lifetime lies between 1 s and half of maxLifetime, so 8 gives 1 to 4.
        // Update hands its own lifetime on as the next maximum, so a target that lasted 4 s is
        // followed by ones of 1 to 2 s.
        _lifetime = settings.customFakeTargetsLifetime
            ? Uniform(settings.minFakeTargetsLifetime, settings.maxFakeTargetsLifetime)
            : Uniform(1f, settings.maxLifetime * 0.5f);
        _following = true;
    }

    private static float Uniform(float min, float max) => SeededRandom.Shared.Range(min, max);

    protected override void Update()
    {
        if (!_following || _settings is not { } s)
            return;
        var dt = Time.deltaTime;
        if (_timer >= _lifetime)
        {
            // StopRotate comes first because it clears IsBusy, which lets GenerateTargets pick
            // this same target again.
            StopRotate();
            s.launcher?.GenerateTargets(_lifetime);
            return;
        }
        _timer += dt;
        _angle += Uniform(s.minTargetRotateSpeed, s.maxTargetRotateSpeed) * dt;
        transform.localEulerAngles = new Vector3(_angle, 0f, 0f);
        if (follower == null || target == null)
            return;
        _speed = s.controller?.CurrentSpeed ?? 0f;
        if (s.controller is { isUseNitro: true })
        {
            // On nitro the far end falls behind by one unit per second against the car's speed.
            _speed -= 1f;
        }
        else if (Vector3.DistanceSquared(target.position, follower.position) <= CloseSquared)
        {
            // q runs from 0 to 1 and back over two seconds, so the speed change goes from +0.5 at
            // 0 s through 0 at 0.5 s to -0.5 at 1 s, and the end drifts ahead and back.
            var q = 1f - MathF.Abs(_swingTimer % 2f - 1f);
            _speed += 0.5f - q;
            _swingTimer += dt;
        }
        else
        {
            // Far off, the end moves two units per second faster than the car to catch up, and the
            // swing will start afresh once it is close.
            _speed += 2f;
            _swingTimer = 0f;
        }
        var look = target.position + target.forward * 0.5f - follower.position;
        if (look != Vector3.Zero)
            follower.rotation = QuaternionExt.LookRotation(look);
        var to = target.position - follower.position;
        var step = _speed * dt;
        // Within one step the follower lands on the target instead of overshooting it; at speed 10
        // and a frame of 0.02 s a step is 0.2 units.
        follower.position = to.Length() <= step ? target.position : follower.position + Vector3.Normalize(to) * step;
        if (Renderer != null && s.sunTransform != null)
        {
            Renderer.positionCount = 2;
            Renderer.SetPosition(0, s.sunTransform.position);
            Renderer.SetPosition(1, follower.position);
        }
    }

    /// <summary>
    /// Must bear repeated calls, since the launcher stops idle targets too. Dropping the references
    /// to the ray and the burn keeps a later call from switching them off again.
    /// </summary>
    public void StopRotate()
    {
        _following = false;
        if (Lightning is { } ray)
        {
            ray.Go.SetActive(false);
            Lightning = null;
            Renderer = null;
        }
        if (follower != null)
        {
            follower.SetParent(transform, false);
            follower.localPosition = Vector3.Zero;
        }
        if (_wrathOfRaPostEffect is { } burn)
        {
            burn.Go.transform.SetParent(null, true);
            burn.Go.SetActive(false);
            _wrathOfRaPostEffect = null;
        }
        IsBusy = false;
    }
}
