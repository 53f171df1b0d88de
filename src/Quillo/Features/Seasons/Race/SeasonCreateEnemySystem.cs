using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Features.Rivals;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Seasons.Config;
using Quillo.Shared;
using Quillo.Game;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Builds each season rival from its request: a player's car driven by the AI, at its level, with its built-in
/// ultimate when it has one and part of its car set, twice its health, the season outline, a random way of
/// shooting and shielding, and its bar and name over it. Cars are assembled far from the track, then placed.
/// </summary>
public sealed class SeasonCreateEnemySystem : ReactiveSystem<GameEntity>
{
    private readonly QuilloGame _game;
    public const string EnemiesRootName = "__Enemies";
    public const string RocketTemplate = "Rocket_Ai_new";

    private static readonly Vector3 AssemblyPoint = new(9999f, 9999f, 9999f);

    private readonly Transform _parent;
    private readonly EntitySaveLoader? _saveLoader;

    public SeasonCreateEnemySystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader) : base(contexts.game)
    {
        _game = game;
        _saveLoader = saveLoader;
        _parent = new SceneObject(EnemiesRootName).transform;
    }

    private EntitySaveLoader Loader => _saveLoader ?? EntitySaveLoader.Instance;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SeasonCreateEnemy.Added());

    protected override bool Filter(GameEntity entity) => entity.hasSeasonCreateEnemy;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
            CreateEnemy(request);
    }

    private void CreateEnemy(GameEntity request)
    {
        var order = request.seasonCreateEnemy;
        if (order.config is not { } config)
            return;
        var key = string.IsNullOrEmpty(config.altCarPrefabName) ? config.carPrefabName : config.altCarPrefabName;
        var instance = AddressableController.Instance.Instantiate(key, AssemblyPoint, Quaternion.Identity, _parent);
        var controller = instance?.GetComponent<VehicleController>();
        if (instance == null || controller == null)
        {
            Debug.LogError("Season rival \"" + order.name + "\" cannot be built: no car model \"" + key + "\"");
            if (instance != null)
                EngineObject.Destroy(instance);
            return;
        }
        instance.name = "<" + order.name + "> | " + config.carPrefabName;
        instance.transform.forward = Vector3.UnitX;
        ChangeTagsAndLayers(instance);

        if (controller.Rigid != null)
            controller.Rigid.velocity = Vector3.Zero;
        controller.SetAcceleration(0f);
        controller.SetBreak(1f);
        controller.VisualWheelUpdate = true;
        controller.Torque = config.torque;
        // The speed cap comes from the cars' handling table in metres per second, as the player's car takes it: the
        // configuration's maxVelocity is on another scale, and as a cap it left a season rival none at all (it ran
        // away from the field at half as fast again as the player's top speed).
        var cap = CarHandlingCatalog.Get(car: CreatePlayerCarSystem.HandlingName(config.car)).maxVelocity;
        controller.maxVelConst = cap;

        var car = request;
        EntityLinkRegistry.Link(instance, car);
        car.AddPlayerData(order.name, order.iconId, order.carLevel, config.car);
        car.AddDamageCaused(0, 0f);
        var turn = SCRSeasonAiSettings.Of(_game)?.additionalSettings?.turnCoefficient ?? 1f;
        car.ReadyCarHolders();
        car.AddVehicle(controller, cap, 1.4f, 0.75f, config.time2Drifting, config.position2Drift,
            AnimationCurve.Linear(0f, 1f, 1f, 0.6f), 0.5f, 0.5f, 0.0001f, 41f, 0f, 55f, turn);
        car.AddHealth(config.health, config.health);
        car.AddRam(config.penetratesFromRam, config.forwardRamDamage, config.upDownRamDamage, config.backRamDamage,
            config.minRamDamage, config.maxRamDamage);
        car.AddNitro(config.nitroCapacity * config.procentStart, config.nitroCapacity, config.nitroRestore, false,
            config.nitroPower, config.nitroPower, config.nitroCapacity);
        car.AddCurrentTarget(null, null, false);
        if (instance.GetComponentInChildren<CarShadowPosition>() is { } shadow)
            car.AddCarShadow(shadow);
        else
            Debug.Log("Car " + key + " don't has shadow object!");
        if (instance.GetComponent<RaycastPivot>()?.raycastPivot is { } pivot)
            car.AddRaycastPivot(pivot);
        else
            Debug.LogError("RaycastPivot of enemy <" + order.name + "> is null");
        car.AddSeasonEnemyConfig(config);
        car.isEnemyVehicle = true;
        if (!car.hasMovingSide)
            car.AddMovingSide(0f);
        car.AddGameObj(instance, instance.transform);
        var t = instance.transform;
        car.AddTransformObj(t, t.forward, t.rotation, t.position);

        AddCommonComponents(car);
        SetRocketLauncher(car, config);
        // The car's own template (its shields) is a resource path, read as the player's car reads it.
        if (!string.IsNullOrEmpty(config.currentJsonBlueprint))
        {
            if (Resources.LoadText(config.currentJsonBlueprint)?.text is { } carTemplate)
                Loader.AddComponentsFromJson(car, carTemplate);
            else
                Debug.LogError("The season rival's car template \"" + config.currentJsonBlueprint + "\" is missing");
        }
        var kit = instance.GetComponent<EnemyBodyKitController>();
        if (order.ultimatelevel >= 0)
            SetBuiltInUltimate(car, config, order.ultimatelevel, instance, kit);
        SetBuiltInSets(car, config, kit);
        foreach (var pair in config.AddValue(order.carLevel))
            car.AddUpgradeFromType(pair.Key, pair.Value);

        GroundPlacement.SetOnGround(instance, order.position, order.direction);
        car.hasImmunity = true;
        car.hasActionAfterStartImmunity = true;
        car.AddUltimatePostEffectsController(false);
        car.AddEffectsControllers(null);

        SeasonCreatePlayerCarSystem.MakeSeasonCar(_game, car, instance, config);
        SetPatterns(car);
        car.hasPremiumBattlePass = order.hasPremiumBattlePass;
        RaceHudWiring.Current?.Rivals?.AttachEnemy(car, false, car.health.maxValue);
        // Its glow is made with the car, its kit and outline in place, not in the race's first frame.
        Quillo.Features.Combat.Rockets.RenderGlowSystem.Join(car);
        // The rivals drive with the race's AI from their first waypoint, which the race set-up gives them.
        car.isInited = true;
    }

    private static void ChangeTagsAndLayers(SceneObject root)
    {
        root.tag = "Enemy";
        root.layer = VehicleLayers.Enemy;
        foreach (var child in root.GetComponentsInChildren<Transform>(true))
        {
            if (child.gameObject.layer is VehicleLayers.Player)
                child.gameObject.layer = VehicleLayers.Enemy;
        }
    }

    private void AddCommonComponents(GameEntity car)
    {
        foreach (var path in SCRSeasonAiSettings.Of(_game)?.bluprints ?? Array.Empty<string>())
        {
            var text = Resources.LoadText(path)?.text;
            if (text == null)
            {
                Debug.LogError("The season rival blueprint \"" + path + "\" is missing");
                continue;
            }
            Loader.AddComponentsFromJson(car, text);
        }
    }

    private void SetRocketLauncher(GameEntity car, SCRPlayerCarConfig config)
    {
        if (SCRRocketsConfig.Of(_game)?.GetRocketPattern(config.rocketPattern) is { } pattern && !string.IsNullOrEmpty(pattern.launcherBlueprintName))
            Loader.AddComponentsFromTemplateName(car, pattern.launcherBlueprintName);
        if (car.hasRocketLauncher && car.rocketLauncher.patternsRockets is { } rockets)
        {
            foreach (var rocket in rockets)
            {
                rocket.damage += (int)config.rocketDamage;
                rocket.rocketShootPosition = config.rocketPos;
                if (TemplateRegistry.Contains(RocketTemplate))
                    rocket.rocketTemplate = RocketTemplate;
            }
            car.rocketLauncher.ignoreLayers = VehicleLayers.Enemy;
        }
        car.AddRocketsSkill(config.countStartRocket, config.maxRockets);
    }

    // The car's kit holds its ultimate's parts, shown now; a car without the kit's holder has them fitted here.
    private void SetBuiltInUltimate(GameEntity car, SCRPlayerCarConfig config, int level, SceneObject instance, EnemyBodyKitController? kit)
    {
        if (config.bodyKitSet.Count == 0 || config.bodyKitSet[0]?.bodySet is not { } set || string.IsNullOrEmpty(set.blueprint))
            return;
        if (kit != null && !kit.ActivateUltimate())
            return;
        var name = set.blueprint[(set.blueprint.LastIndexOf('/') + 1)..];
        car.AddRageSkill(name);
        car.AddUltimate(set.ultimate, level);
        car.ReplaceRage(0f);
        if (CreatePlayerCarSystem.GetUltimateData(Resources.LoadText(set.blueprint)?.text) is { } data)
            car.AddUltimateData(data);
        if (!string.IsNullOrEmpty(set.rageRegenSettings) && Resources.LoadText(set.rageRegenSettings)?.text is { } regen)
            Loader.AddComponentsFromJson(car, regen);
        if (kit == null)
            UltimateParts.Attach?.Invoke(instance, set.ultimate);
    }

    // Each piece of the car's first set, by a fair coin, is worn and adds its bonus; a piece without a model adds
    // nothing, so what the rival gains is what it shows.
    private static void SetBuiltInSets(GameEntity car, SCRPlayerCarConfig config, EnemyBodyKitController? kit)
    {
        if (config.carSets.Count == 0 || config.carSets[0] is not { } set)
            return;
        if (kit == null)
        {
            foreach (var item in set.allItemsSet)
                if (TryYourLuck.TrueOrNotTrue(50f))
                    car.AddUpgradeFromType(item.addType, item.value);
            return;
        }
        var pieces = kit.Sets;
        for (var i = 0; i < Math.Min(pieces.Count, set.allItemsSet.Count); i++)
        {
            if (!TryYourLuck.TrueOrNotTrue(50f) || pieces[i] is not { } piece)
                continue;
            piece.SetActive(true);
            car.AddUpgradeFromType(set.allItemsSet[i].addType, set.allItemsSet[i].value);
        }
    }

    private void SetPatterns(GameEntity car)
    {
        var patterns = SCRSeasonAiPatterns.Of(_game);
        if (patterns == null)
            return;
        if (TryYourLuck.TrueOrNotTrue(50f))
            car.AddUsingShieldBeforeFinishPattern(Draw(patterns.usingShieldBeforeFinishPattern.distanceToFinish));
        car.useShootingBackPattern = true;
        if (TryYourLuck.TrueOrNotTrue(80f))
            car.AddShootingWithCDPattern(Draw(patterns.shootingWithCDPattern.delayBetweenShots), 0f);
        else
            car.AddShootingSeveralRocketsPattern(TryYourLuck.Range(1, 4), Draw(patterns.shootingSeveralRocketsPattern.delayBetweenShots), 0f);
    }

    private static float Draw(RangeFloat range) => TryYourLuck.Range(range._leftBorder, range._rightBorder);
}
