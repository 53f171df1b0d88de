using Quillo.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Features.Rivals;

/// <summary>
/// Turns each spawn order into a drivable enemy car: the car model from its key, tuned to the order's difficulty
/// level, with health, ram, nitro, rewards and the components of its blueprints, standing on the ground where the
/// order says. Cars are assembled far from the track so nothing touches them half-built.
/// </summary>
public sealed class CreateEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    public const string EnemiesRootName = "__Enemies";

    private static readonly Vector3 AssemblyPoint = new(9999f, 9999f, 9999f);

    private readonly Contexts _contexts;
    private readonly EntitySaveLoader? _saveLoader;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);
    private readonly IEnemyHud? _hud;
    private readonly Transform _root;

    public CreateEnemySystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader) : base(contexts.game)
    {
        _game = game;
        _contexts = contexts;
        _saveLoader = saveLoader;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        // The race screens open with this race, if any, take its rivals' bars and markers.
        _hud = RaceHudWiring.Current?.Rivals;
        _root = new SceneObject(EnemiesRootName).transform;
    }

    public Transform Root => _root;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CreateEnemy.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasCreateEnemy)
                continue;
            var order = entity.createEnemy;
            CreateCar(order.enemy, order.dir, order.pos, entity);
        }
    }

    /// <summary>The entry of a per-level array of length <paramref name="length"/> that level <paramref name="level"/> reads.</summary>
    public static int LevelIndex(int level, int length) => level < 0 ? 0 : level > length - 1 ? length - 1 : level;

    private static T At<T>(T[] values, int level) where T : struct =>
        values.Length == 0 ? default : values[LevelIndex(level, values.Length)];

    public void CreateCar(SCRBaseLevelConfig.LevelEnemy enemy, Vector3 dir, Vector3 pos, GameEntity car)
    {
        var config = enemy.carEnemy;
        var level = enemy.difficle;
        if (config == null)
        {
            Debug.LogError("An enemy to create has no car configuration");
            car.RemoveCreateEnemy();
            return;
        }

        var instance = AddressableController.Instance.Instantiate(config.namePrefab, AssemblyPoint, Quaternion.Identity, _root);
        var controller = instance?.GetComponent<VehicleController>();
        if (instance == null || controller == null)
        {
            Debug.LogError("Enemy car \"" + config.namePrefab + "\" cannot be built: no car model under that key");
            if (instance != null)
                EngineObject.Destroy(instance);
            car.RemoveCreateEnemy();
            return;
        }
        instance.name = instance.name.Replace("(Clone)", "");

        controller.SetAcceleration(0f);
        controller.SetBreak(1f);
        // Torque and top speed past the end of their lists keep the model's own values.
        var speedIndex = -1;
        if (level < config.torque.Length)
        {
            controller.Torque = config.torque[LevelIndex(level, config.torque.Length)];
            speedIndex = LevelIndex(level, config.torque.Length);
        }
        if (level < config.maxSpeed.Length)
        {
            controller.MaxSpeed = config.maxSpeed[LevelIndex(level, config.maxSpeed.Length)];
            speedIndex = LevelIndex(level, config.maxSpeed.Length);
        }
        if (controller.Rigid != null)
            controller.Rigid.velocity = Vector3.Zero;
        controller.VisualWheelUpdate = true;
        instance.transform.forward = Vector3.UnitX;
        GroundPlacement.SetOnGround(instance, pos, dir);

        car.AddGameObj(instance, instance.transform);
        car.isBoss = config.bossCar;
        if (!config.bossCar)
            car.AddEnemyRamStrike(2f, -5f);

        var player = PlayerCar();
        var maxVelConst = player != null ? player.maxVelConst : config.MaxVel(Math.Max(speedIndex, 0));
        controller.maxVelConst = maxVelConst;

        var ai = SCRAISettingsConfig.Of(_game) ?? DefaultAiSettings();
        car.ReadyCarHolders();
        car.AddVehicle(controller, maxVelConst, 1.4f, 0.75f, config.time2Drift, config.position2Drift,
            AnimationCurve.Linear(0f, 1f, 1f, 0.6f), ai.timeWheelRotation, ai.timeWheelOppRotation,
            ai.timeWheelReturnToZero, ai.handleMaxRotation, ai.coefRotationRearWheel, ai.speedOptRearWheel,
            ai.turnCoefficient);

        var health = At(config.health, level);
        car.AddHealth(health, health);
        car.AddRam(At(config.penetratesFromRam, level), At(config.forwardRamDamageCoof, level),
            At(config.upRamDamageCoof, level), At(config.backRamDamageCoof, level), config.ramMinDamage,
            config.ramMaxDamage);

        var shadow = instance.GetComponentInChildren<CarShadowPosition>();
        if (shadow != null)
            car.AddCarShadow(shadow);
        else
            Debug.Log("car " + config.namePrefab + " not shadow object");

        var motor = instance.GetComponentInChildren<VehicleMotorSound>(true);
        if (motor?.Source != null)
        {
            car.AddVehicleMotorSound(motor.Source, 0f, 0f, 0f);
            // The car templates carry the loop switched off (a player's car has its own engine); a rival's sounds
            // at the stored engine volume.
            if (_game.Progress.IsOpen)
                motor.Source.volume *= _game.Progress.ProgressData.engineVolume;
            motor.Source.enabled = true;
        }

        var pivot = instance.GetComponent<RaycastPivot>();
        if (pivot?.raycastPivot != null)
            car.AddRaycastPivot(pivot.raycastPivot);
        else
            Debug.LogError("RaycastPivot of enemy " + instance.name + " is null");

        var nitro = At(config.nitroCapacity, level);
        car.AddNitro(nitro, nitro, 0.3f, false, At(config.nitroPower, level), 0f, nitro);
        car.isInited = true;

        car.AddRang(SCRRatingValues.Of(_game)?.GetEnemyCarRating(config, level) ?? 0);
        car.AddEnemyReward(config.addHealthReward, config.addNitroReward);
        car.AddRewardMoney(config.moneyReward);
        car.AddEnemyCarConfig(config);
        car.isEnemyVehicle = true;
        // Its glow is made with the car, not when the race starts.
        Quillo.Features.Combat.Rockets.RenderGlowSystem.Join(car);
        if (!car.hasMovingSide)
            car.AddMovingSide(0f);

        var t = controller.transform;
        car.AddTransformObj(t, t.forward, t.rotation, t.position);
        car.AddCurrentTarget(null, null, false);

        car.AddUltimatePostEffectsController(false);
        car.AddEffectsControllers(null);
        EntityLinkRegistry.Link(instance, car);
        // Its flames listen from now: a car that waits for its wave makes nothing for them when it comes in.
        instance.GetComponentInChildren<NitroGraphicsController>(true)?.Listen(car);
        AddFuelTank(instance);

        _hud?.AttachEnemy(car, config.bossCar, health);

        AddBlueprints(car, config);
        if (car.hasRocketLauncher)
            car.rocketLauncher.AddDamage(At(config.rocketDamage, level));

        // The arena's path to the start point is worked out by the navigation step from this request.
        car.ReplaceCalculateNavMesh(0f, pos);
        car.RemoveCreateEnemy();
    }

    private VehicleController? PlayerCar()
    {
        foreach (var player in _players.GetEntities(_playerBuffer))
        {
            if (player.hasVehicle && player.vehicle.controller != null)
                return player.vehicle.controller;
        }
        return null;
    }

    private void AddBlueprints(GameEntity car, SCREnemyConfigCar config)
    {
        foreach (var path in config.blueprints)
        {
            var text = Resources.LoadText(path)?.text;
            if (text == null)
            {
                Debug.LogError("Blueprint \"" + path + "\" of enemy " + config.namePrefab + " is missing");
                continue;
            }
            (_saveLoader ?? EntitySaveLoader.Instance).AddComponentsFromJson(car, text);
        }
    }

    /// <summary>Seconds after a rival is wrecked that its fuel tank goes up.</summary>
    public const float FuelTankDelay = 0.8f;

    // A wrecked rival's fuel tank blows a moment after the wreck, where the car was.
    private static void AddFuelTank(SceneObject instance)
    {
        var tank = new SceneObject("FuelTank");
        tank.SetActive(false);
        tank.transform.SetParent(instance.transform, false);
        tank.transform.localPosition = new Vector3(0f, 0.6f, -1.2f);
        var blast = tank.AddComponent<Quillo.Shared.Rules.Generation.GenerationEventInPool>();
        blast.TypeOnPool = Quillo.Shared.Core.Pools.PoolTypes.eTypePool.Boom_Enemy;
        // Only the death sets it off, never the car's own comings and goings.
        blast.StartFromManager = true;
        tank.SetActive(true);
        var dead = instance.AddComponent<Quillo.Features.Rivals.DeadEventController>();
        dead.Setup(new[] { blast }, FuelTankDelay);
    }

    private static SCRAISettingsConfig DefaultAiSettings()
    {
        Debug.LogError("The AI settings cannot be read; enemy cars steer with the default settings");
        return new SCRAISettingsConfig { turnCoefficient = 1f };
    }
}
