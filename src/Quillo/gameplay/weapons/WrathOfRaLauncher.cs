/*
 * Drives the sun model over a car: Update turns the rings and counts down the sweep, SetSun turns
 * a rage value into particle emission, the ready flare and ring speed, and SpawnFakeTargets starts
 * the sweep timer. Start stores the component on the car's entity, which is how code holding that
 * entity can reach it. ResetToDefault returns the sun to the parent recorded in Start and ends the
 * sweep.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Gameplay.Weapons;

/// <summary>
/// The sun over a car that carries the wrath of the sun: its rings turn faster and its glow grows as the rage fills,
/// flaring when it is full; while the ultimate runs it holds its sweep for the ultimate's time.
/// </summary>
public class WrathOfRaLauncher : Behaviour
{
    public List<ParticleSystem> prepereEffects = new();
    /// <summary>
    /// Emission rates at full rage, matched by index to prepereEffects; a missing entry counts as
    /// 0.
    /// </summary>
    public List<float> prepereEmission = new();
    public List<ParticleSystem> readyEffects = new();
    public Transform? sunTransform;
    public Transform? ringInside;
    public Transform? ringOutside;
    public float minRingRotateSpeed = 30f;
    public float maxRingRotateSpeed = 240f;

    /// <summary>
    /// Stays null when Start finds no car entity, and ResetToDefault then leaves the transform
    /// alone.
    /// </summary>
    private Transform? _parent;
    private bool readyEffectProcess;
    /// <summary>
    /// Running angles, seeded in Awake and written out by Update, so the rings' own angles are not
    /// read back each frame.
    /// </summary>
    private Vector3 ringInsideRotaion;
    private Vector3 ringOutsideRotaion;
    private float currentRingRotationSpeed;
    private bool fakeTargetsProcess;
    /// <summary>
    /// Seconds left in the sweep; it counts down only while fakeTargetsProcess is true.
    /// </summary>
    private float _sweepLeft;

    public Transform SunTransform => sunTransform ?? transform;

    public bool IsSweeping => fakeTargetsProcess;

    public bool IsReady => readyEffectProcess;

    public float RingSpeed => currentRingRotationSpeed;

    protected override void Awake()
    {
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
        // Without a linked car entity the component stays unregistered, though its effects are
        // already off and the rings still turn.
        if (car == null || EntityLinkRegistry.FindEntity(car.gameObject) is not GameEntity entity)
            return;
        entity.ReplaceWrathOfRaLauncher(this);
        // Must be recorded before ResetToDefault, which attaches the sun to this parent.
        _parent = transform.parent;
        ResetToDefault();
    }

    protected override void Update()
    {
        // Speed is in degrees per second: 240 over a frame of 1/60 second turns a ring by 4
        // degrees.
        var step = currentRingRotationSpeed * Time.deltaTime;
        ringInsideRotaion.Y += step;
        ringOutsideRotaion.Z += step;
        if (ringInside != null) ringInside.localEulerAngles = ringInsideRotaion;
        if (ringOutside != null) ringOutside.localEulerAngles = ringOutsideRotaion;
        if (!fakeTargetsProcess)
            return;
        _sweepLeft -= Time.deltaTime;
        if (_sweepLeft <= 0f)
            fakeTargetsProcess = false;
    }

    public void SetSun(float rageValue)
    {
        for (var i = 0; i < prepereEffects.Count; i++)
        {
            var effect = prepereEffects[i];
            if (rageValue > 0f && !effect.gameObject.activeInHierarchy)
                effect.gameObject.SetActive(true);
            // Scales with rage: a base rate of 20 at rage 0.5 gives 10.
            effect.rateOverTime = (i < prepereEmission.Count ? prepereEmission[i] : 0f) * rageValue;
        }
        // The flag limits both branches to the moment of change, so repeated calls with the same
        // rage do not restart or stop the flare again.
        if (readyEffectProcess && rageValue < 1f)
        {
            readyEffectProcess = false;
            foreach (var effect in readyEffects) effect.Stop();
        }
        else if (!readyEffectProcess && rageValue == 1f)
        {
            // Full rage has to arrive as exactly 1 to get here.
            readyEffectProcess = true;
            foreach (var effect in readyEffects)
            {
                if (!effect.gameObject.activeInHierarchy) effect.gameObject.SetActive(true);
                // Stopped first so that an effect still playing begins anew.
                effect.Stop();
                effect.Play();
            }
        }
        // With the default limits, rage 0.5 gives 30 + 210 * 0.5 = 135.
        currentRingRotationSpeed = minRingRotateSpeed + (maxRingRotateSpeed - minRingRotateSpeed) * rageValue;
    }

    /// <summary>Starts the sweep of <paramref name="time"/> seconds unless one is running.</summary>
    public void SpawnFakeTargets(float time, int startCount)
    {
        // A call during a sweep neither extends nor restarts it.
        if (fakeTargetsProcess)
            return;
        fakeTargetsProcess = true;
        _sweepLeft = time;
    }

    public void ResetToDefault()
    {
        if (_parent != null)
        {
            transform.SetParent(_parent, false);
            transform.localPosition = Vector3.Zero;
        }
        fakeTargetsProcess = false;
        _sweepLeft = 0f;
    }
}
