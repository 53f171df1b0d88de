/*
 * Carries a harpoon from launch to the end of its hook. Enabling resets it and starts a few
 * attempts to read the caster's settings; the first valid car touched gets a Harpoon record, and
 * the projectile's own entity is destroyed while its object lives on to draw the chain. Update
 * follows the far end and keeps one drawing routine going: CorLine in flight, AfterConnect once
 * hooked. The drawing methods share one point buffer, so each must fill it and hand it over before
 * the next begins. HarpoonDamageSystem ends the hook by deactivating the object.
 */
using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Game;


namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>
/// The harpoon in flight and after it bites: a spiral from the gun to its head while it flies, then a hook on the
/// car it touches and a waving chain from the gun to that car until the hook ends.
/// </summary>
public class HarpoonProjectileController : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(LineRenderer? line, LineRenderer? lineLight, SceneObject? offRocket)
    {
        this.line = line;
        this.lineLight = lineLight;
        this.OffRocket = offRocket;
    }

    public LineRenderer? line;
    public LineRenderer? lineLight;
    public SceneObject? OffRocket;
    public string? _explosion;
    public int pointsFromSpiral = 25;
    public int pointsFromSpiralLight = 15;
    public float spiralwidth = 1f;
    public int pointFromLightSine = 75;
    public int pointFromChainSine = 150;

    private bool _isCollided;
    private bool _isInitialized;
    private GameEntity? _caster;
    private Transform? _targetTR;
    private float _damagePerSecond;
    private float _radius;
    private float _duration;
    private Vector3 _positionTarget;
    private HarpoonUltimateController? _ultimateControllerOnCar;
    private Quillo.Engine.Routines.Routine? _cor;
    private Quillo.Engine.Routines.Routine? _corAC;
    private Vector3[] _points = Array.Empty<Vector3>();

    /// <summary>The waves' random amplitudes; the shared source unless replaced.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    /// <summary>
    /// The light line's enabled flag doubles as the hooked state: OnEnable clears it,
    /// OnTriggerEnter sets it, and Update and CorLine choose the drawing by it.
    /// </summary>
    public bool IsHooked => lineLight is { enabled: true };

    protected override void OnEnable()
    {
        _isCollided = false;
        _isInitialized = false;
        if (lineLight != null)
            lineLight.enabled = false;
        // Until a car is hit, the far end of the line is the projectile itself.
        _targetTR ??= transform;
        OffRocket?.SetActive(true);
        StartCoroutine(InitOnEnable());
    }

    /// <summary>
    /// Tries on three successive frames, so an entity link or caster set after enabling is still
    /// picked up. A repeat after a success only reads the settings again.
    /// </summary>
    private IEnumerator InitOnEnable()
    {
        for (var i = 0; i < 3; i++)
        {
            yield return null;
            TryInitialize();
        }
    }

    protected override void OnDisable()
    {
        if (_corAC != null)
            StopCoroutine(_corAC);
        // Update starts its routines only when these handles are null, so clearing them lets the
        // next use begin afresh.
        _targetTR = null;
        _cor = null;
        _corAC = null;
    }

    /// <summary>
    /// Copies the caster's settings, so the hook no longer depends on the ultimate component. It
    /// must succeed before Deactivate unlinks the entity it starts from; on failure the fields stay
    /// as they were.
    /// </summary>
    public bool TryInitialize()
    {
        if (EntityLinkRegistry.FindEntity(gameObject) is not GameEntity { hasDamageCaster: true } self
            || self.damageCaster.Caster is not { isEnabled: true, hasHarpoonUltimate: true } caster)
            return false;
        _caster = caster;
        _damagePerSecond = caster.harpoonUltimate.DamagePerSecond;
        _duration = caster.harpoonUltimate.Duration;
        _radius = caster.harpoonUltimate.Radius;
        _ultimateControllerOnCar = caster.hasHarpoonUltimateController ? caster.harpoonUltimateController.Controller : null;
        _isInitialized = true;
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isCollided || other.attachedRigidbody is not { } body)
            return;
        if (EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity car)
            return;
        // Has to come before the caster test below, because until then _caster may be empty or
        // left from an earlier use.
        if (!_isInitialized && !TryInitialize())
            return;
        // Touching the caster or something that is not a vehicle does not use up the harpoon,
        // which can still hook a later car.
        if (car == _caster || !car.hasVehicle)
            return;
        if (lineLight != null)
            lineLight.enabled = true;
        _isCollided = true;
        // From here the far end follows the car's body instead of the projectile.
        _targetTR = body.transform;
        ConnectionTarget(car);
        Deactivate();
        if (string.IsNullOrEmpty(_explosion))
            return;
        if (!SafeSpawn.TrySpawn(_explosion, transform.position, out var boom))
            return;
        var follow = (car.isEnabled ? Game : null) ?? QuilloGame.Of(this).Contexts.game;
        var entity = follow.CreateEntity();
        entity.AddGameObj(boom.Go, boom.Go.transform);
        entity.AddObjectFollow(body.transform, Vector3.Zero);
    }

    /// <summary>The game the hook's follower entities are made in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    /// <summary>
    /// Needs the caster from TryInitialize. A target that is immune or blocks damage selectively
    /// gets no hook.
    /// </summary>
    public void ConnectionTarget(GameEntity target)
    {
        if (target.hasImmunity || target.hasSelectiveDamageBlocking || _caster == null)
            return;
        var hook = new Harpoon(_damagePerSecond, _duration, _radius, _caster, this);
        if (target.hasHarpoon)
        {
            var record = target.harpoon;
            record.AddOrUpdateHarpoon(hook);
            // The record was changed in place, so putting the same one back is what announces the
            // change to the entity's observers.
            target.ReplaceComponent(GameComponentsLookup.Harpoon, record);
        }
        else
            target.AddHarpoon(new List<Harpoon> { hook });
    }

    /// <summary>
    /// Only the head is hidden and the flight entity destroyed. The object stays active, since its
    /// routines still have the chain to draw.
    /// </summary>
    public void Deactivate()
    {
        OffRocket?.SetActive(false);
        if (EntityLinkRegistry.FindLink(gameObject) is { entity: GameEntity self } link)
        {
            link.Unlink();
            if (self.isEnabled)
                self.Destroy();
        }
    }

    protected override void Update()
    {
        if (_ultimateControllerOnCar == null)
            return;
        // If the followed transform is gone, the last known position stays in use.
        if (_targetTR != null)
            _positionTarget = _targetTR.position;
        if (IsHooked)
        {
            if (_cor != null)
            {
                StopCoroutine(_cor);
                _cor = null;
            }
            _corAC ??= StartCoroutine(AfterConnect());
        }
        else
            _cor ??= StartCoroutine(CorLine());
    }

    private IEnumerator CorLine()
    {
        while (true)
        {
            if (IsHooked)
            {
                _cor = null;
                yield break;
            }
            if (line != null)
                CreateCurveShape(line, pointsFromSpiral, 0f);
            yield return null;
        }
    }

    private IEnumerator AfterConnect()
    {
        // For one second the spiral tightens: with spiralwidth 1 and 0.25 s left, its width is
        // 0.25. The loop stops before the width reaches zero, which would mean full width again;
        // after that the chain is a straight line with a wave.
        var t = 1f;
        while (t > 0f)
        {
            if (line != null)
                CreateCurveShape(line, pointsFromSpiral, t * spiralwidth);
            if (lineLight != null)
                CreateCurveShape(lineLight, pointsFromSpiralLight, t * spiralwidth);
            t -= Quillo.Engine.Time.deltaTime;
            yield return null;
        }
        while (true)
        {
            if (line != null)
            {
                SetPointsFromSineWave(line, pointFromChainSine);
                DrawSineWave(line);
            }
            if (lineLight != null)
            {
                SetPointsFromSineWave(lineLight, pointFromLightSine);
                DrawSineWave(lineLight);
            }
            yield return null;
        }
    }

    private Vector3 Muzzle => _ultimateControllerOnCar?.Position ?? transform.position;

    /// <summary>Points of the spiral from the gun to the head: 150, or <paramref name="perFive"/> per whole 5 m from 40 m on.</summary>
    public static int SpiralPoints(float distance, int perFive)
    {
        // Whole steps only: 39 m gives 7 and so 150 points, while 40 m gives 8, which is 200
        // points at 25 per step and 120 at 15.
        var n = (int)(distance / 5f);
        return n < 8 ? 150 : perFive * n;
    }

    /// <summary>
    /// Winds one turn per whole 5 m around the straight line, with a radius that shrinks towards
    /// the muzzle. At 50 m and 25 per step there are 250 points and 10 turns; point 125 has r 0.5,
    /// has made 5 turns and lies back on the line. Under 5 m there are no turns, so the line is
    /// straight.
    /// </summary>
    public void CreateCurveShape(LineRenderer target, int perFive, float width)
    {
        var muzzle = Muzzle;
        var a = Vector3.Distance(muzzle, _positionTarget);
        var n = (int)(a / 5f);
        var count = SpiralPoints(a, perFive);
        Ensure(count);
        var d = muzzle - _positionTarget;
        var e = Vector3.Transform(d, QuaternionExt.Euler(90f, 90f, 0f));
        var u = Vector3.Cross(d, e).Normalized();
        var dn = d.Normalized();
        var en = e.Normalized();
        var w = width > 0f ? width : spiralwidth;
        for (var i = 1; i <= count - 2; i++)
        {
            var r = (float)i / count;
            var angle = MathF.Tau * n * r;
            var radius = w * (1f - r);
            // Subtracting 1 from the cosine makes the offset zero at the start of each turn, so
            // the spiral leaves the far end without a jump.
            _points[i] = _positionTarget + dn * (a * r) + u * radius * MathF.Sin(angle) + en * radius * (MathF.Cos(angle) - 1f);
        }
        // The loop leaves out both ends, which are set here: the head while it is shown, otherwise
        // the target's position, and the muzzle.
        _points[0] = OffRocket is { activeSelf: true } head ? head.transform.position : _positionTarget;
        _points[count - 1] = muzzle;
        target.SetPositions(_points.AsSpan(0, count));
        DrawSineWave(target);
    }

    /// <summary>
    /// Spaces the points evenly from target to muzzle. The count must be at least 2, as the step
    /// divides by count - 1.
    /// </summary>
    public void SetPointsFromSineWave(LineRenderer target, int count)
    {
        Ensure(count);
        var muzzle = Muzzle;
        for (var i = 0; i < count; i++)
            _points[i] = _positionTarget + (muzzle - _positionTarget) * i / (count - 1);
        target.SetPositions(_points.AsSpan(0, count));
    }

    /// <summary>
    /// Adds a wave to the points already in the line, ends included. Y moves by a sine that repeats
    /// every 10 units of x and drifts with time, x is spread evenly between the ends, and z is
    /// kept. One amplitude is drawn per call, so the height flickers from frame to frame.
    /// </summary>
    public void DrawSineWave(LineRenderer target)
    {
        var count = target.positionCount;
        if (count < 2)
            return;
        var amplitude = Random.Range(0.1f, 0.16f);
        var t = Quillo.Engine.Time.timeSinceLevelLoad;
        var x0 = target.GetPosition(0).X;
        var xLast = target.GetPosition(count - 1).X;
        for (var i = 0; i < count; i++)
        {
            var p = target.GetPosition(i);
            var x = x0 + (xLast - x0) * i / (count - 1);
            target.SetPosition(i, new Vector3(x, p.Y + amplitude * MathF.Sin(t + x * 0.62831855f), p.Z));
        }
    }

    /// <summary>
    /// Only grows, and growing drops the old points, so it is called before filling; users pass on
    /// just the first count entries.
    /// </summary>
    private void Ensure(int count)
    {
        if (_points.Length < count)
            _points = new Vector3[count];
    }
}
