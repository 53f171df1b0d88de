using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Entities;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>
/// The fire bottle's launcher on a car: it readies a bottle when the rage is full and throws it when the
/// ultimate is used, the bottle leaving at the moment the throw animation lets it go.
/// </summary>
public class FireBottleLauncher : Behaviour
{
    private const string ChargeKey = "charge";
    private const string AttackKey = "attack";

    public Animator? _animator;
    public Transform? _launchPoint;
    public FireBottleLauncherAnimatorEvents? _events;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Animator? animator, Transform? launchPoint, FireBottleLauncherAnimatorEvents? events)
    {
        _animator = animator;
        _launchPoint = launchPoint;
        _events = events;
    }

    private Action<FireBottleLauncher>? _launchAction;
    private bool _isBottleReady;
    private GameEntity? _target;

    public Transform LaunchPoint => _launchPoint ?? transform;

    public GameEntity? Target => _target;

    public bool IsBottleReady => _isBottleReady;

    protected override void Start()
    {
        var car = GetComponentInParent<VehicleController>();
        if (car == null || EntityLinkRegistry.FindEntity(car.gameObject) is not GameEntity entity)
            return;
        entity.ReplaceFireBottleLauncher(this);
        if (_events != null)
            _events.OnBottleThrow += OnThrowBottle;
    }

    protected override void OnDestroy()
    {
        if (_events != null)
            _events.OnBottleThrow -= OnThrowBottle;
    }

    public void PrepareBottle()
    {
        if (_isBottleReady)
            return;
        _isBottleReady = true;
        _animator?.SetTrigger(ChargeKey);
    }

    /// <summary>Starts the throw; false when no bottle is ready (the rage filled this very frame).</summary>
    public bool ThrowBottle(Action<FireBottleLauncher> launchAction, GameEntity? target)
    {
        if (!_isBottleReady)
            return false;
        _launchAction = launchAction;
        _target = target;
        _animator?.SetTrigger(AttackKey);
        return true;
    }

    public void OnThrowBottle()
    {
        _launchAction?.Invoke(this);
        _isBottleReady = false;
    }
}
