/*
 * Drives the sun model of a car: its rings and glow follow the rage, and a sweep of decorative
 * rays runs during the ultimate. Start finds the car and registers this launcher on its entity,
 * through which the systems reach it. SpawnFakeTargets opens a sweep, and the chosen targets wait
 * in _starting until Update shows them. A target that runs out calls GenerateTargets for
 * successors, which works only while fakeTargetsProcess is set. The sweep closes by its own timer
 * or through ResetToDefault.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Core.Pools;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.WrathOfRa;

/// <summary>
/// The sun over a car that carries the wrath of the sun: its rings turn faster and its glow grows as the rage fills,
/// flaring when it is full; while the ultimate runs it holds its sweep for the ultimate's time.
/// </summary>
public class WrathOfRaLauncher : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform? sunTransform, Transform? ringInside, Transform? ringOutside)
    {
        this.sunTransform = sunTransform;
        this.ringInside = ringInside;
        this.ringOutside = ringOutside;
    }

    public List<ParticleSystem> prepereEffects = new();
    /// <summary>
    /// Emission rates at full rage, matched to prepereEffects by index; an effect with no entry
    /// here gets a rate of 0.
    /// </summary>
    public List<float> prepereEmission = new();
    public List<ParticleSystem> readyEffects = new();
    public Transform? sunTransform;
    public Transform? ringInside;
    public Transform? ringOutside;
    public float minRingRotateSpeed = 30f;
    public float maxRingRotateSpeed = 240f;
    public List<WrathOfRaFakeTarget> fakeTargets = new();
    public float minTargetRotateSpeed = 30f;
    public float maxTargetRotateSpeed = 90f;
    public float maxAfterEndTargetsCount = 3f;
    public float minFakeTargetSpawnDelay;
    public float maxFakeTargetSpawnDelay = 0.3f;
    public bool customFakeTargetsLifetime;
    public float minFakeTargetsLifetime = 1f;
    public float maxFakeTargetsLifetime = 2f;

    private VehicleController? _controller;
    private readonly List<WrathOfRaFakeTarget> _free = new();
    /// <summary>
    /// Chosen targets waiting out their delay. Time is not the delay but the maximum lifetime
    /// passed on to Show.
    /// </summary>
    private readonly List<(WrathOfRaFakeTarget Target, float Delay, float Time)> _starting = new();

    private Transform? _parent;
    private bool readyEffectProcess;
    private Vector3 ringInsideRotaion;
    private Vector3 ringOutsideRotaion;
    private float currentRingRotationSpeed;
    private bool fakeTargetsProcess;
    private float _sweepLeft;

    /// <summary>
    /// WrathOfRaSystem finds a caster's rays by comparing their start with this transform, so it
    /// must stay the same one while rays are up.
    /// </summary>
    public Transform SunTransform => sunTransform ?? transform;

    public bool IsSweeping => fakeTargetsProcess;

    public bool IsReady => readyEffectProcess;

    public float RingSpeed => currentRingRotationSpeed;

    protected override void Awake()
    {
        // Update adds to these stored angles and writes them back whole, so the axes that do not
        // turn keep their starting values.
        if (ringInside != null) ringInsideRotaion = ringInside.localEulerAngles;
        if (ringOutside != null) ringOutsideRotaion = ringOutside.localEulerAngles;
        currentRingRotationSpeed = minRingRotateSpeed;
    }

    protected override void Start()
    {
        foreach (var effect in prepereEffects) effect.gameObject.SetActive(false);
        foreach (var effect in readyEffects) effect.gameObject.SetActive(false);
        readyEffectProcess = false;
        var car = GetComponentInParent<VehicleController>();
        // Without a linked car the launcher is not registered and _parent and _controller stay
        // null, though the rings still turn.
        if (car == null || EntityLinkRegistry.FindEntity(car.gameObject) is not GameEntity entity)
            return;
        entity.ReplaceWrathOfRaLauncher(this);
        _controller = car;
        _parent = transform.parent;
        ResetToDefault();
    }

    protected override void Update()
    {
        var step = currentRingRotationSpeed * Time.deltaTime;
        ringInsideRotaion.Y += step;
        ringOutsideRotaion.Z += step;
        if (ringInside != null) ringInside.localEulerAngles = ringInsideRotaion;
        if (ringOutside != null) ringOutside.localEulerAngles = ringOutsideRotaion;
        if (!fakeTargetsProcess)
            return;
        // Runs backwards because RemoveAt moves the later entries down by one.
        for (var i = _starting.Count - 1; i >= 0; i--)
        {
            var (target, delay, time) = _starting[i];
            delay -= Time.deltaTime;
            if (delay > 0f)
            {
                _starting[i] = (target, delay, time);
                continue;
            }
            _starting.RemoveAt(i);
            Show(target, time);
        }
        _sweepLeft -= Time.deltaTime;
        if (_sweepLeft <= 0f)
            ResetLauncher();
    }

    public void ResetLauncher()
    {
        // With the flag down, GenerateTargets refuses further requests. Stopping all the targets
        // also frees those still waiting in _starting, whose IsBusy was set when they were chosen.
        fakeTargetsProcess = false;
        _starting.Clear();
        foreach (var target in fakeTargets)
            target.StopRotate();
    }

    /// <summary>Starts a random handful of the free fake targets, at least one.</summary>
    public void GenerateTargets(float time)
    {
        _free.Clear();
        foreach (var target in fakeTargets)
            if (!target.IsBusy)
                _free.Add(target);
        if (_free.Count == 0 || !fakeTargetsProcess)
            return;
        // Shuffles the free targets by swapping a random one of the first n into place n - 1, so
        // that taking them from the front is a random choice without repeats.
        for (var n = _free.Count; n >= 2; n--)
        {
            var k = SeededRandom.Shared.Range(0, n);
            (_free[k], _free[n - 1]) = (_free[n - 1], _free[k]);
        }
        var most = MathF.Min(maxAfterEndTargetsCount, _free.Count);
        for (var i = 0; ; i++)
        {
            // A new number between 1 and most is drawn each turn, and the loop stops once it is
            // not above i. With most at 3, the first target starts for certain, the second nearly
            // so, the third about half the time and a fourth never.
            var draw = 1f + (most - 1f) * SeededRandom.Shared.value;
            if (draw <= i || i >= _free.Count)
                break;
            var target = _free[i];
            if (target.IsBusy)
                continue;
            // Booked now and not when shown, so that another call during the delay cannot choose
            // it again.
            target.IsBusy = true;
            var delay = minFakeTargetSpawnDelay + (maxFakeTargetSpawnDelay - minFakeTargetSpawnDelay) * SeededRandom.Shared.value;
            _starting.Add((target, delay, time));
        }
    }

    private void Show(WrathOfRaFakeTarget target, float time)
    {
        var at = _parent != null ? _parent.position : transform.position;
        // If the pool has no ray to give, the target still runs its time, only without a line.
        if (PoolEffects.TrySpawn(ETypePoolElement.WrathOfRaRay, at, out var ray))
        {
            ray.Go.SetActive(true);
            target.Lightning = ray;
            target.Renderer = PoolEffects.First<LineRenderer>(ray);
        }
        target.ShowFakeTarget(new WrathOfRaFakeTargetSettings
        {
            controller = _controller, sunTransform = transform, launcher = this, maxLifetime = time,
            minTargetRotateSpeed = minTargetRotateSpeed, maxTargetRotateSpeed = maxTargetRotateSpeed,
            customFakeTargetsLifetime = customFakeTargetsLifetime, minFakeTargetsLifetime = minFakeTargetsLifetime,
            maxFakeTargetsLifetime = maxFakeTargetsLifetime,
        });
    }

    public void SetSun(float rageValue)
    {
        for (var i = 0; i < prepereEffects.Count; i++)
        {
            var effect = prepereEffects[i];
            if (rageValue > 0f && !effect.gameObject.activeInHierarchy)
                effect.gameObject.SetActive(true);
            // The rate scales with the rage: a base of 20 at rage 0.25 gives 5. At rage 0 an
            // effect already switched on stays active with a rate of 0.
            effect.rateOverTime = (i < prepereEmission.Count ? prepereEmission[i] : 0f) * rageValue;
        }
        // The flag makes the flare start once on reaching exactly 1 and stop once on falling below
        // it, so repeated calls at full rage do not restart the particles.
        if (readyEffectProcess && rageValue < 1f)
        {
            readyEffectProcess = false;
            foreach (var effect in readyEffects) effect.Stop();
        }
        else if (!readyEffectProcess && rageValue == 1f)
        {
            readyEffectProcess = true;
            foreach (var effect in readyEffects)
            {
                if (!effect.gameObject.activeInHierarchy) effect.gameObject.SetActive(true);
                effect.Stop();
                effect.Play();
            }
        }
        // With the default speeds, rage 0.5 gives 30 + 210 * 0.5 = 135 degrees per second.
        currentRingRotationSpeed = minRingRotateSpeed + (maxRingRotateSpeed - minRingRotateSpeed) * rageValue;
    }

    /// <summary>Starts the sweep of <paramref name="time"/> seconds unless one is running.</summary>
    public void SpawnFakeTargets(float time, int startCount)
    {
        // WrathOfRaSystem calls this on every pass, so a running sweep and its timer must be left
        // alone.
        if (fakeTargetsProcess)
            return;
        fakeTargetsProcess = true;
        _sweepLeft = time;
        GenerateTargets(time);
    }

    public void ResetToDefault()
    {
        // _parent is null when Start found no linked car; the transform is then left where it is.
        if (_parent != null)
        {
            transform.SetParent(_parent, false);
            transform.localPosition = Vector3.Zero;
        }
        _sweepLeft = 0f;
        ResetLauncher();
    }
}
