using Quillo.Features.Combat;
using System.Numerics;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// Turns each launch request on a car into a salvo: one rocket now and the rest one after another, each
/// <c>delayLaunch</c> seconds of game time later. A rocket is an entity made from its pattern's template, linked to a
/// pooled object at the car's launch point (the pattern's template is read at its first shot of the race, see
/// <see cref="ReadyRocketTemplates"/>), aimed along the pattern's pitch with a random scatter that never points
/// it further down. Requests last one frame: the target is taken when the request is handled.
/// </summary>
public sealed class RocketLauncherSystem : ReactiveSystem<GameEntity>
{
    public const string DefaultRocket = "Rocket1";
    public const string ExplosionEffect = "BoomMissile";

    private readonly Contexts _contexts;
    private readonly ReadyRocketTemplates _templates;
    private readonly IGroup<GameEntity> _requests;
    private readonly IGroup<GameEntity> _weaves;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    /// <summary>The rocket templates this launcher makes its rockets of, read once; the warm-up reads them ahead into the same.</summary>
    public ReadyRocketTemplates Templates => _templates;

    /// <summary>Scatter draws; the shared dice unless a test seeds its own.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public RocketLauncherSystem(Contexts contexts, EntitySaveLoader loader) : base(contexts.game)
    {
        _contexts = contexts;
        _templates = new ReadyRocketTemplates(loader);
        _requests = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketLauncher, GameMatcher.LaunchRocket));
        while (_nextRockets.Count < ReadyNextRockets)
            _nextRockets.Push(new NextRocket(this));
        _weaves = contexts.game.GetGroup(GameMatcher.LaunchSinusoidMovement);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.RocketLauncher)
            .AnyOf(GameMatcher.LaunchRocket, GameMatcher.LaunchRocketStr).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            // A request by launcher template name alone fires nothing.
            if (!car.hasLaunchRocket || !car.hasRocketLauncher)
                continue;
            var request = car.launchRocket;
            var weave = car.hasLaunchSinusoidMovement
                ? new Vector3(car.launchSinusoidMovement.x, car.launchSinusoidMovement.y, 0f)
                : Vector3.Zero;
            SetRockets(car, 0, request.launches, request.stepRotation, request.delayLaunch, request.scatter,
                request.patternsObject, weave, car.rocketLauncher.target);
        }
        foreach (var car in _requests.GetEntities(_buffer))
            car.RemoveLaunchRocket();
        foreach (var car in _weaves.GetEntities(_buffer))
            car.RemoveLaunchSinusoidMovement();
    }

    /// <summary>Fires rocket <paramref name="current"/> (from 0) of a salvo and schedules the next.</summary>
    public void SetRockets(GameEntity car, int current, int launches, float step, float delay, float scatter,
        RocketLauncherComponent.RocketLauncherObj[]? patterns, Vector3 sinusoid, Transform? target)
    {
        if (current >= launches || patterns == null || patterns.Length == 0 || !car.isEnabled || !car.hasVehicle
            || !car.hasGameObj || car.gameObj.goTransform is not { } carTransform)
            return;

        _contexts.sound.CreateEntity()
            .AddAudioManager(Audio.Action.RocketSound, AudioManagerComponent.ETypePlaySound.Play, false, false);

        var pattern = patterns[Math.Clamp(current, 0, patterns.Length - 1)];
        var pitch = pattern.initialRotation;
        if (current + 1 >= patterns.Length)
            pitch += step * (current + 1 - patterns.Length);

        var name = RocketPoolWarmUpSystem.RocketName(car, pattern);

        var controller = car.vehicle.controller;
        var origin = controller != null ? controller.transform.position : carTransform.position;
        var start = origin + carTransform.rotation.Rotate(pattern.rocketShootPosition);
        if (!RocketPools.TrySpawn(name, start, out var element))
        {
            Schedule(car, current, launches, step, delay, scatter, patterns, sinusoid, target);
            return;
        }

        var rocket = string.IsNullOrEmpty(pattern.rocketTemplate)
            ? null
            : _templates.Make(pattern.rocketTemplate, _contexts);
        if (rocket == null || !rocket.hasRocket)
        {
            // A pattern naming no usable rocket loses this rocket only; the rest of the salvo still flies.
            rocket?.Destroy();
            element.Go.SetActive(false);
            Schedule(car, current, launches, step, delay, scatter, patterns, sinusoid, target);
            return;
        }

        var data = rocket.rocket;
        data.damage = car.hasRocketDamageMultiplier
            ? (int)(car.rocketDamageMultiplier.multiplyDamage * pattern.damage)
            : pattern.damage;
        data.ignoreLayer = car.rocketLauncher.ignoreLayers;
        data.ignoreEntities.Add(car);
        data.target = target;

        var spread = Random.insideUnitCircle;
        var u = spread.X * scatter;
        var v = spread.Y * scatter;
        var aim = carTransform.rotation * QuaternionExt.Euler(pitch - MathF.Abs(v), u, 0f);
        var direction = aim.Rotate(Vector3Ext.Forward);
        element.Go.transform.rotation = QuaternionExt.LookRotation(direction);

        var body = controller?.Rigid;
        if (body != null)
            data.speed += Vector3.Dot(direction, body.velocity);

        rocket.AddGameObj(element.Go, element.Go.transform);
        rocket.AddDamageCaster(car);
        if (element.Go.GetComponent<MissileRocket>()?.shieldSensor is { } sensor)
            sensor.tag = car.isPlayer ? SceneObject.DefaultTag : Quillo.Shared.Rules.Boosters.ShieldColisionDetect.EnemyRocketTag;
        data.generate = ExplosionEffect;

        if (sinusoid.LengthSquared() >= 1e-10f)
        {
            var side = u >= 0f ? 1f : -1f;
            rocket.AddRocketCustomMove(Weave(sinusoid, side));
        }

        body?.AddForce(-carTransform.up * pattern.impulseRocket, ForceMode.VelocityChange);
        if (car.isPlayer)
            _contexts.game.CreateEntity().AddCameraShake(0.25f, 2f, 0f, 0f, 0.3f);
        EntityLinkRegistry.Link(element.Go, rocket);
        Schedule(car, current, launches, step, delay, scatter, patterns, sinusoid, target);
    }

    private void Schedule(GameEntity car, int current, int launches, float step, float delay, float scatter,
        RocketLauncherComponent.RocketLauncherObj[] patterns, Vector3 sinusoid, Transform? target)
    {
        if (launches - current < 2)
            return;
        var next = _nextRockets.Count > 0 ? _nextRockets.Pop() : new NextRocket(this);
        next.Set(car, current + 1, launches, step, delay, scatter, patterns, sinusoid, target);
        _contexts.game.CreateEntity().AddTimerThread(delay, next.Fire, true);
    }

    /// <summary>Salvos' next rockets made ahead: more than are waiting at once in a fight.</summary>
    public const int ReadyNextRockets = 8;

    private readonly Stack<NextRocket> _nextRockets = new(ReadyNextRockets);

    // The next rocket of a salvo, waiting on its timer; given back when it fires, so that a salvo's later rockets make
    // nothing new.
    private sealed class NextRocket
    {
        private readonly RocketLauncherSystem _launcher;
        private GameEntity? _car;
        private int _current, _launches;
        private float _step, _delay, _scatter;
        private RocketLauncherComponent.RocketLauncherObj[]? _patterns;
        private Vector3 _sinusoid;
        private Transform? _target;

        public NextRocket(RocketLauncherSystem launcher)
        {
            _launcher = launcher;
            Fire = Run;
        }

        public Action Fire { get; }

        public void Set(GameEntity car, int current, int launches, float step, float delay, float scatter,
            RocketLauncherComponent.RocketLauncherObj[] patterns, Vector3 sinusoid, Transform? target)
        {
            (_car, _current, _launches, _step, _delay, _scatter, _patterns, _sinusoid, _target) =
                (car, current, launches, step, delay, scatter, patterns, sinusoid, target);
        }

        private void Run()
        {
            var (car, current, launches, step, delay, scatter, patterns, sinusoid, target) =
                (_car, _current, _launches, _step, _delay, _scatter, _patterns, _sinusoid, _target);
            _car = null;
            _patterns = null;
            _target = null;
            _launcher._nextRockets.Push(this);
            if (car != null)
                _launcher.SetRockets(car, current, launches, step, delay, scatter, patterns, sinusoid, target);
        }
    }

    /// <summary>
    /// The salvo's weave: the rocket noses up and down (period π s) and swings sideways three times as fast, mirrored
    /// by <paramref name="side"/> for rockets scattered to the left.
    /// </summary>
    public static RocketCustomMoveComponent.RocketCustomEvent Weave(Vector3 amplitude, float side) =>
        (time, _, rotation) => rotation * QuaternionExt.Euler(
            -MathF.Abs(MathF.Sin(time)) * amplitude.X, MathF.Sin(3f * time) * amplitude.Y * side, 0f);
}
