using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Routines;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Drives one car: turns the throttle and brake written into it into motor and brake torque per wheel through a
/// five-gear gearbox, keeps the car upright, thickens the angular drag in the air and caps the speed. It steps its
/// stabiliser and wheels itself, in that order around its own work, so one physics step always runs steering,
/// torques, then wheel forces. Steering lives in <see cref="VehicleStabilizerController"/>.
/// </summary>
public sealed class VehicleController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>A car met recently, remembered so a scrape makes one collision report per delay.</summary>
    public struct CollisionRigidbody
    {
        public Rigidbody? rigid;
        public float time;
    }

    private const float DefaultStabilizationRate = 7.5f;
    private const float DefaultCollisionDelay = 0.25f;

    public LayeredEngineSound? engineSound;
    public ZarvWheelComponent[] _wheels = Array.Empty<ZarvWheelComponent>();
    public Transform[] _graphicWheels = Array.Empty<Transform>();
    public Rigidbody? _rigid;
    public Transform? _graphics;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Transform[] graphicWheels, Transform? graphics)
    {
        _graphicWheels = graphicWheels;
        _graphics = graphics;
    }

    public float _maxSpeed;
    public float _torque;
    public float _breakPower;
    public float _rotationPower;
    public Vector3 _centerMass;
    public float[] _gears = { 7f, 4.5f, 3.3f, 2.2f, 1.6f };
    public float[] _speedGear = { 0.1f, 0.27f, 0.55f, 0.85f, 1f };

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(ZarvWheelComponent[] wheels, Rigidbody? rigid, float breakPower, Vector3 centerMass,
        float[] gears, float[] speedGear)
    {
        _wheels = wheels;
        _rigid = rigid;
        _breakPower = breakPower;
        _centerMass = centerMass;
        _gears = gears;
        _speedGear = speedGear;
    }

    public float differencial;
    public float sideRotation;
    public Vector3 velocity;
    public float mass;
    public bool isUseNitro;
    public float maxVel;
    /// <summary>Metres per second a boost strip adds on top of the cap for a moment; it holds, then eases away.</summary>
    public float boostBurst;
    public const float BoostBurstHoldSeconds = 2f;
    public const float BoostBurstEaseSeconds = 1.5f;
    private float _boostBurstHold;
    private float _boostBurstEaseRate;
    public bool IsRotate = true;
    public float currentRPM;
    public bool start = true;

    /// <summary>The context collision reports go to; the shared one when not set.</summary>
    public GameContext? game;

    private Routine? _maxGearSound;
    private Routine? _engineSequence;
    private float _time1;
    private float _time2;
    private int _currentMask;
    private int _countFrontWheels;
    private int _countBackWheels;
    private float _currentTorque;
    private float _currentBreak;
    private bool _brakeHeld;
    private float _heldBrakeForce;
    private float _wantedTorque;
    private float _wantedBreak;
    private float _rotation;
    private float _initAngularDrag;
    private bool _grounded;
    private float _currentSpeed;
    private float _stabilizationRateCoefficient = DefaultStabilizationRate;
    private float _stabilizationRateCoefficientConst = DefaultStabilizationRate;
    private Vector3 _currentCenterMass;
    private bool _hasEngineSounds;
    private readonly List<float> _gearMinRPM = new();
    private readonly List<float> _gearMaxRPM = new();
    private float _maxRPM;
    private float _maxEngineRPM;
    private int _countGears = -1;
    private float _enginePitch = 1f;
    private int _currentGear;
    private Vector3 _upCar = Vector3.UnitY;
    private Vector3 _directionRightCar = new(0f, 0f, -1f);
    private float _coofTorque = 1f;
    private float _timeChangeGear;
    // Set once the box has left first gear: the car is racing, no longer on the grid.
    private bool _movedOff;
    // A rival below full throttle pulling away from a stand: each gear runs to its top until the box is in its highest.
    private bool _pullingAway;
    private bool _isPlayer;
    private float _maxVelConst;
    private float _frameDelay = DefaultCollisionDelay;
    private bool _useAutomaticTransmission = true;
    private int _gearSelectorPosition = 1;
    private int _previousGearSelectorPosition = 1;
    // Room for every other car of a full grid at once: a first meeting adds to it without allocating.
    private readonly List<CollisionRigidbody> _tempRigids = new(RememberedCars);
    private const int RememberedCars = 8;
    private VehicleStabilizerController? _stabilizer;
    private bool _created;

    public bool IsPlayer { get => _isPlayer; set => _isPlayer = value; }
    public float Torque { get => _torque; set => _torque = value; }
    public float MaxSpeed { get => _maxSpeed; set => _maxSpeed = value; }
    public Vector3 RightCar { get => _directionRightCar; set => _directionRightCar = value; }

    public float maxVelConst
    {
        get => _maxVelConst;
        set
        {
            _maxVelConst = value;
            maxVel = value;
        }
    }

    /// <summary>The throttle the race asks for; while the driver holds the brake it waits for the brake's release.</summary>
    public void SetAcceleration(float acceleration)
    {
        _wantedTorque = acceleration;
        if (!_brakeHeld)
            _currentTorque = acceleration;
    }

    /// <summary>The brake the race asks for (the countdown's hold, the finish); the driver's held brake is never less.</summary>
    public void SetBreak(float breakTorque)
    {
        _wantedBreak = breakTorque;
        _currentBreak = _brakeHeld ? MathF.Max(breakTorque, _heldBrakeForce) : breakTorque;
    }

    /// <summary>Whether the driver is holding the brake (the brake key or the HUD's brake button).</summary>
    public bool BrakeHeld => _brakeHeld;

    /// <summary>
    /// The driver's brake, held: the engine's torque is off and the brake on. What the race asks of the car
    /// meanwhile (the start's throttle after the countdown, a revive) is kept and takes over on
    /// <see cref="LetBrake"/>; given back the throttle of the moment it was pressed, a brake held through the
    /// countdown would leave the car with no throttle for the rest of the race.
    /// </summary>
    public void HoldBrake(float brakeForce)
    {
        if (!_brakeHeld)
        {
            _wantedTorque = _currentTorque;
            _wantedBreak = _currentBreak;
        }
        _brakeHeld = true;
        _heldBrakeForce = brakeForce;
        _currentTorque = 0f;
        _currentBreak = MathF.Max(_wantedBreak, brakeForce);
    }

    /// <summary>Lets the driver's brake off: the car takes the throttle and brake the race asks for now.</summary>
    public void LetBrake()
    {
        if (!_brakeHeld)
            return;
        _brakeHeld = false;
        _currentTorque = _wantedTorque;
        _currentBreak = _wantedBreak;
    }
    public void Rotate(float rotationAxis) => _rotation = rotationAxis;
    public void AddFrictionTorque(float value) => _torque += value;

    public List<float> MaxEngineRpm
    {
        set
        {
            _gearMaxRPM.Clear();
            _gearMaxRPM.AddRange(value);
            _maxRPM = value.Count > 0 ? value[^1] : 0f;
        }
    }

    public List<float> MinimumEngineRpm
    {
        set
        {
            _gearMinRPM.Clear();
            _gearMinRPM.AddRange(value);
            currentRPM = value.Count > 0 ? value[0] : 0f;
        }
    }

    public bool VisualWheelUpdate
    {
        get => _wheels.Length > 0 && _wheels[0].updateWheel;
        set
        {
            if (VisualWheelUpdate == value) return;
            foreach (var wheel in _wheels)
                wheel.updateWheel = value;
        }
    }

    public float WheelsFriquence => _wheels.Length > 0 ? _wheels[0].forwardFrictionCoefficient : 0f;
    public float SideFriction => _wheels.Length > 0 ? _wheels[0].sideFrictionCoefficient : 0f;

    public void SetSideFriction(float forwardFriction, float backFriction)
    {
        for (var i = 0; i < _wheels.Length; i++)
            _wheels[i].sideFrictionCoefficient = i < 2 ? forwardFriction : backFriction;
    }

    public void AddFrictionWheel(float value)
    {
        foreach (var wheel in _wheels)
            wheel.forwardFrictionCoefficient += value;
    }

    public bool UseAutomaticTransmission
    {
        get => _useAutomaticTransmission;
        set
        {
            _useAutomaticTransmission = value;
            if (!value && _gearSelectorPosition == -1)
                _currentGear = 0;
            if (!_isPlayer) return;
            ShowGearbox();
            Quillo.Features.Hud.HUD.Message(Quillo.Shared.Core.Helpers.Convertors.Localize(value ? "The manual transmission is OFF" : "The manual transmission is ON"), 2f);
        }
    }

    // The player's gear readout (and the gear buttons) follow the gearbox's mode and the lever.
    private void ShowGearbox()
    {
        if (_isPlayer) Game.Contexts.ui.ReplaceHUDTachometer(_useAutomaticTransmission, GetManualTransmissionGearSelectorPosition());
    }

    public GearSelectorPosition GearSelector
    {
        set
        {
            if (!_useAutomaticTransmission) return;
            _previousGearSelectorPosition = _gearSelectorPosition;
            _gearSelectorPosition = value switch
            {
                GearSelectorPosition.Drive => 1,
                GearSelectorPosition.Reverse => -1,
                _ => 0,
            };
        }
    }

    public int GearPosition
    {
        get => _gearSelectorPosition;
        set
        {
            _previousGearSelectorPosition = _gearSelectorPosition;
            _gearSelectorPosition = value;
        }
    }

    /// <summary>The gear; setting a higher one drops the torque and lets it ramp back.</summary>
    public int CurrentGear
    {
        get => _currentGear;
        set
        {
            _timeChangeGear = 0f;
            if (value > _currentGear)
                _coofTorque = MathF.Truncate(_speedGear[value] * 0.5f);
            if (value > 0)
                _movedOff = true;
            _currentGear = value;
        }
    }

    public int Gear => _currentGear;

    public void UpGear()
    {
        if (_useAutomaticTransmission) return;
        switch (_gearSelectorPosition)
        {
            case -1:
                _currentGear = 0;
                GearPosition = 0;
                break;
            case 0:
                if (_previousGearSelectorPosition != -1 || _currentSpeed < 5f)
                {
                    _currentGear = 0;
                    GearPosition = 1;
                }
                break;
            case 1:
                if (_currentGear < CountGears)
                    CurrentGear = _currentGear + 1;
                break;
        }
        ShowGearbox();
    }

    public void DownGear()
    {
        if (_useAutomaticTransmission) return;
        switch (_gearSelectorPosition)
        {
            case 1:
                if (_currentGear > 0)
                    _currentGear--;
                else
                    GearPosition = 0;
                break;
            case 0:
                if (_previousGearSelectorPosition != 1 || _currentSpeed < 5f)
                {
                    _currentGear = 0;
                    GearPosition = -1;
                }
                break;
        }
        ShowGearbox();
    }

    public string GetManualTransmissionGearSelectorPosition() => _gearSelectorPosition switch
    {
        0 => "N",
        -1 => "R",
        1 => (_currentGear + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "?",
    };

    public float StabilizationRateCoefficent
    {
        get => _stabilizationRateCoefficient;
        set => _stabilizationRateCoefficient = value;
    }

    public void ResetStabilizationRateCoefficient() => _stabilizationRateCoefficient = _stabilizationRateCoefficientConst;

    public int CountGears
    {
        get
        {
            if (_countGears < 0) _countGears = _gears.Length - 1;
            return _countGears;
        }
    }

    public bool WheelsOnGround => _countFrontWheels >= 1 || _countBackWheels > 0;
    public bool Grounded => _grounded || _countFrontWheels >= 1;
    public bool FrontWheelsOnGround => _countFrontWheels >= 1;
    public bool BackWheelsOnGround => _countBackWheels > 0;
    public bool BodyGrounded => _grounded;
    public float AccelerationTorque => _currentTorque;
    public float BreakingTorque => _currentBreak;
    public float TotalAcceleration => _currentTorque * _coofTorque;
    public float MaxVelocity => DriveCap * _currentTorque;
    /// <summary>The cap the car drives by now: its cap with a boost strip's burst on top.</summary>
    public float DriveCap => maxVel + boostBurst;

    /// <summary>A boost strip's burst: the cap rises by <paramref name="bonus"/> at once, holds a moment and eases back.</summary>
    public void AddBoostBurst(float bonus)
    {
        if (bonus <= 0f)
            return;
        boostBurst += bonus;
        _boostBurstHold = BoostBurstHoldSeconds;
        _boostBurstEaseRate = boostBurst / BoostBurstEaseSeconds;
    }

    /// <summary>Runs the burst's clock by <paramref name="dt"/> seconds.</summary>
    public void StepBoostBurst(float dt)
    {
        if (boostBurst <= 0f)
            return;
        if (_boostBurstHold > 0f)
        {
            _boostBurstHold -= dt;
            return;
        }
        boostBurst = MathF.Max(0f, boostBurst - _boostBurstEaseRate * dt);
    }
    public float CurrentSpeed => _currentSpeed;
    public ZarvWheelComponent[] Wheels => _wheels;
    public Transform[] GraphicWheels => _graphicWheels;
    public Transform? Graphics => _graphics;
    public Rigidbody? Rigid => _rigid;
    public Vector3 UpCar => _upCar;
    public float TorqueRamp => _coofTorque;

    /// <summary>The stabiliser stepped before this controller's own work; set by the stabiliser.</summary>
    public VehicleStabilizerController? Stabilizer
    {
        get => _stabilizer;
        internal set => _stabilizer = value;
    }

    public static float ConvertArbitraryRangeToRange01(float min, float max, float value) =>
        (Mathf.Clamp(value, min, max) - min) / (max - min);

    public void SetAntirolls()
    {
        if (_rigid == null) return;
        _rigid.centerOfMass = _rotation != 0f ? _currentCenterMass - new Vector3(0f, 0f, 2f * _rotation) : _currentCenterMass;
    }

    public void SetRotation()
    {
        if (_rotation == 0f || _rigid == null) return;
        _rigid.AddRelativeTorque(new Vector3(_rotation * _rotationPower / 5f, 0f, 0f), ForceMode.Acceleration);
        _rotation = 0f;
    }

    protected override void Awake() => Create();

    /// <summary>Takes the body's authored values; runs once, at the first of Awake or an explicit call by a builder.</summary>
    public void Create()
    {
        if (_created || _rigid == null)
            return;
        _created = true;
        _currentMask = LayerMask.GetMask("Ground", "Obs", "Default");
        _initAngularDrag = _rigid.angularDrag;
        _currentGear = 0;
        _rigid.centerOfMass = _centerMass;
        _currentCenterMass = _rigid.centerOfMass;
        mass = _rigid.mass;
        FindEngineSound();
        var config = SCRGameConfig.Of(Game);
        _stabilizationRateCoefficient = _stabilizationRateCoefficientConst =
            config?.stabilizationRateCoefficient ?? DefaultStabilizationRate;
        _frameDelay = config?.RAMCollisionDelay ?? DefaultCollisionDelay;
        foreach (var wheel in _wheels)
        {
            wheel.DrivenByController = true;
            wheel.EnsureCollider();
        }
    }

    /// <summary>Takes the engine sound among the car's children, if any (again after a builder added one).</summary>
    public void FindEngineSound()
    {
        engineSound = gameObject.GetComponentInChildren<LayeredEngineSound>();
        _hasEngineSounds = engineSound != null;
        if (engineSound == null)
            return;
        _maxEngineRPM = engineSound.maxRPMLimit;
        _enginePitch = engineSound.pitchMultiplier;
    }

    protected override void Update()
    {
        if (_rigid != null)
            velocity = _rigid.velocity;
        _rotation = 0f;
        var dt = Time.deltaTime;
        for (var i = _tempRigids.Count - 1; i >= 0; i--)
        {
            var entry = _tempRigids[i];
            entry.time += dt;
            if (entry.time >= _frameDelay)
                _tempRigids.RemoveAt(i);
            else
                _tempRigids[i] = entry;
        }
    }

    protected override void LateUpdate()
    {
        if (_hasEngineSounds && engineSound != null && _currentTorque != 0f)
            engineSound.engineCurrentRPM = currentRPM;
    }

    protected override void FixedUpdate()
    {
        var rigid = _rigid;
        if (rigid == null || rigid.physicsBody == null)
            return;
        _stabilizer?.PhysicsStep();

        var dt = Time.fixedDeltaTime;
        StepBoostBurst(dt);
        _countFrontWheels = 0;
        _countBackWheels = 0;
        for (var i = 0; i < _wheels.Length; i++)
        {
            if (!_wheels[i].isGrounded) continue;
            if (i < 2) _countFrontWheels++;
            else _countBackWheels++;
        }

        _currentSpeed = velocity.Length();
        if (_useAutomaticTransmission)
            ChooseGear(dt);
        UpdatePullingAway();
        if (_isPlayer && _hasEngineSounds)
            UpdateEngineRpm(dt);
        ApplyWheelTorques();

        var up = Vector3.Zero;
        var grounded = 0;
        foreach (var wheel in _wheels)
        {
            if (!wheel.isGrounded) continue;
            up += wheel.WheelCollider!.contactNormal;
            grounded++;
        }
        _upCar = grounded > 0 ? up / grounded : Vector3.UnitY;

        _coofTorque = Mathf.MoveTowards(_coofTorque, 1f, dt * MathF.Abs(_currentTorque) / 1.3f);

        var drag = _countFrontWheels == 0 && _countBackWheels == 0 ? _initAngularDrag * 10f : _initAngularDrag;
        if (rigid.angularDrag != drag)
            rigid.angularDrag = drag;

        // The body's pose: the same as the transform in a fixed step, and right even when called between steps.
        var bodyRotation = rigid.rotation;
        var target = _upCar;
        if (sideRotation != 0f)
        {
            var forward = Vector3.Transform(Vector3.UnitZ, bodyRotation);
            var flat = new Vector3(forward.X, 0f, forward.Z).Normalized();
            target = Vector3.Transform(target, QuaternionExt.AngleAxis(sideRotation, flat));
        }
        if (IsRotate)
            StabilizeRotationByDirection(Vector3.Transform(Vector3.UnitY, bodyRotation), target, 0.5f,
                _stabilizationRateCoefficient, 1f, ForceMode.Acceleration);

        _grounded = false;

        var v = rigid.velocity;
        var speed = v.Length();
        var cap = DriveCap;
        if (speed > cap && speed > 0f)
            rigid.velocity = v * (cap / speed);

        foreach (var wheel in _wheels)
            wheel.Step();
    }

    /// <summary>Turns the body so that <paramref name="predicted"/>, looked ahead along the spin, meets <paramref name="forward"/>.</summary>
    public Vector3 StabilizeRotationByDirection(Vector3 predicted, Vector3 forward, float stab, float speedTab,
        float scaleFactor, ForceMode mode)
    {
        var rigid = _rigid!;
        var w = rigid.angularVelocity;
        var spin = w.Length();
        var p = spin > 0.00001f
            ? Vector3.Transform(predicted, QuaternionExt.AngleAxis(spin * 57.29578f * stab / speedTab, w / spin))
            : predicted;
        var c = Vector3.Cross(p, forward);
        var push = c.Normalized() * c.LengthSquared();
        if (_grounded && !WheelsOnGround && Vector3.Dot(p, forward) < 0f)
        {
            // Lying on its roof the cross product fades to nothing (and is zero flat on the roof), so the car would
            // stay there for good: roll it over with the strength the push has on its side, about its own length
            // when it lies exactly flat.
            var axis = c.LengthSquared() > 1e-10f ? c.Normalized() : Vector3.Transform(Vector3.UnitZ, rigid.rotation);
            push = axis;
        }
        rigid.AddTorque(push * (speedTab * speedTab), mode);
        return push;
    }

    private void ChooseGear(float dt)
    {
        if (_currentTorque == 0f)
            return;
        _timeChangeGear += dt;
        if (_timeChangeGear < 0.8f)
            return;
        var g = _currentGear;
        // The box reads a throttle above full (a rival given more to catch up) as full: were the gear below to reach
        // further than the up-shift that left it, the car would shift down and up every change, and each up-shift
        // cuts the engine, so the more throttle a car had the slower it would drive.
        var throttle = MathF.Min(_currentTorque, 1f);
        var pulledOut = _pullingAway &&
                        _currentSpeed >= _currentTorque * MathF.Abs(_currentTorque * (1f + differencial)) * DriveCap;
        // Pulling away the box shifts down only for a car that is back below first gear's top (it stood again).
        var shiftsDown = !_pullingAway || _currentSpeed < throttle * DriveCap * _speedGear[0];
        if (shiftsDown && g > 0 && _currentSpeed < throttle * DriveCap * _speedGear[g - 1])
        {
            // Straight down to the gear that holds the speed; the next up-shift test settles on it.
            var gear = g;
            while (gear > 0 && _currentSpeed < throttle * DriveCap * _speedGear[gear])
                gear--;
            _currentGear = gear;
        }
        else if (g < _gears.Length - 1 && (_currentSpeed > DriveCap * _speedGear[g] || pulledOut))
        {
            CurrentGear = g + 1;
        }
    }

    /// <summary>
    /// Whether a rival is pulling away from a stand below full throttle. Below full throttle a gear's engine cut comes
    /// before the speed at which the box shifts up, so a car that had come to a stand could never leave first gear and
    /// crawled at a walking pace until the race gave it full throttle again. Pulling away, the engine runs each gear to
    /// its top, or to the speed the throttle reaches in the highest gear where that comes first, and the box shifts up
    /// there without shifting down, until it is in its highest gear; from then on the box and its cuts go on as for a
    /// car that never stopped. On the grid nothing changes: a car that has not yet left first gear is not pulling away,
    /// nor is a car on its brake.
    /// </summary>
    public bool PullingAway => _pullingAway;

    private void UpdatePullingAway()
    {
        var b = _currentTorque * (1f + differencial);
        var held = _currentTorque > 0f && _currentTorque * MathF.Abs(b) < 1f;
        if (_isPlayer || !_movedOff || !held || _currentBreak > 0f || !_useAutomaticTransmission ||
            _gearSelectorPosition != 1 || _currentGear >= _gears.Length - 1)
            _pullingAway = false;
        else if (_currentGear == 0)
            _pullingAway = true;
    }

    private void ApplyWheelTorques()
    {
        var g = _currentGear;
        var top = DriveCap * _speedGear[g];
        var b = _currentTorque * (1f + differencial);
        var motor = 0f;
        var cut = _pullingAway
            ? MathF.Min(_speedGear[g], _currentTorque * MathF.Abs(b)) * DriveCap
            : _speedGear[g] * DriveCap * _currentTorque * MathF.Abs(b);
        if (_currentSpeed < cut && Grounded && top > 0f)
        {
            var x = MathF.Min(MathF.Abs((_currentSpeed - 0.6f * top) / (top - 0.6f * top) - 0.5f) * 2f, 1f);
            var shape = x * 0.5f + 0.5f;
            motor = shape * (_torque * _gears[g]) * b * _coofTorque;
        }
        var brake = _breakPower * _currentBreak;
        for (var i = 0; i < _wheels.Length; i++)
        {
            var wheel = _wheels[i];
            wheel.currentMotorTorque = motor * _gearSelectorPosition;
            if (i < 2 || !_isPlayer)
                wheel.currentBrakeTorque = brake;
        }
    }

    private void UpdateEngineRpm(float dt)
    {
        var n = CountGears;
        var g = _currentGear;
        if (_gearMinRPM.Count <= g || _gearMaxRPM.Count <= n || engineSound == null)
            return;
        if (Grounded)
        {
            if (_engineSequence != null)
            {
                StopAllCoroutines();
                _engineSequence = null;
                _maxGearSound = null;
            }
            start = true;
            if (DriveCap > _maxVelConst)
                _gearMaxRPM[n] = _maxEngineRPM - 1000f;
            else if (!isUseNitro && g == n)
                _gearMaxRPM[n] = Mathf.Lerp(_gearMaxRPM[n], _maxRPM, Mathf.Clamp01(2f * dt));

            var low = g > 0 ? DriveCap * _currentTorque * _speedGear[g - 1] : 0f;
            var high = DriveCap * _speedGear[g];
            var a = high > low ? (Mathf.Clamp(velocity.Length(), low, high) - low) / (high - low) : 0f;
            currentRPM = _gearMinRPM[g] + Mathf.Clamp01(a) * (_gearMaxRPM[g] - _gearMinRPM[g]);

            if (a > 0.5f && g == n && !isUseNitro)
            {
                if (_maxGearSound == null || _maxGearSound.isDone)
                    _maxGearSound = StartCoroutine(FloatingMaxRPM());
                engineSound.pitchMultiplier = Mathf.Lerp(_enginePitch, 0.7f * _enginePitch, Mathf.Clamp01(_time1));
                _time1 += dt;
                _time2 = 0f;
            }
            else
            {
                if (g < n && _maxGearSound != null)
                {
                    StopCoroutine(_maxGearSound);
                    _maxGearSound = null;
                }
                if (engineSound.pitchMultiplier != _enginePitch)
                    engineSound.pitchMultiplier = Mathf.Lerp(0.7f * _enginePitch, _enginePitch, Mathf.Clamp01(_time2));
                _time2 += dt;
                _time1 = 0f;
            }
        }
        else if (start)
        {
            if (_maxGearSound != null)
            {
                StopCoroutine(_maxGearSound);
                _maxGearSound = null;
            }
            start = false;
            _engineSequence = StartCoroutine(AccelerationInAir(1.5f));
        }
    }

    private IEnumerator FloatingMaxRPM()
    {
        while (true)
        {
            var startRpm = currentRPM;
            var newRpm = startRpm + Quillo.Shared.Platform.SoundDice.Shared.Range(0, 1500);
            for (var elapsed = 0f; elapsed < 1.5f; elapsed += Time.deltaTime)
            {
                currentRPM = Mathf.Lerp(startRpm, newRpm, elapsed / 1.5f);
                yield return null;
            }
        }
    }

    private IEnumerator AccelerationInAir(float accelerationTime)
    {
        var remembered = currentRPM;
        for (var elapsed = 0f; elapsed < accelerationTime; elapsed += Time.deltaTime)
        {
            currentRPM = Mathf.Lerp(remembered, _maxEngineRPM - 1000f, elapsed / accelerationTime);
            yield return null;
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var self = EntityLinkRegistry.FindEntity(gameObject) as GameEntity;
        var partner = collision.rigidbody;
        if (partner != null && EntityLinkRegistry.FindEntity(partner.gameObject) is GameEntity other && !Remembers(partner))
        {
            _tempRigids.Add(new CollisionRigidbody { rigid = partner, time = 0f });
            var context = game ?? Game.Contexts.game;
            context.CreateEntity().AddCarCollision(collision, self, other);
        }
        if (self != null)
            self.ReplaceCollisionSelf(collision.impulse * 0.5f, collision);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        var other = collision.collider;
        if (other != null && (_currentMask & (1 << other.gameObject.layer)) != 0)
            _grounded = true;
    }

    protected override void OnDestroy() => EntityLinkRegistry.FindLink(gameObject)?.Unlink();

    private bool Remembers(Rigidbody rigid)
    {
        foreach (var entry in _tempRigids)
        {
            if (entry.rigid == rigid) return true;
        }
        return false;
    }
}
