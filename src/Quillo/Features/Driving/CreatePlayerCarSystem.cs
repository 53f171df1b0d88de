using System.Numerics;
using System.Text.Json;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Entities;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Json;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Shared.Rules.Generation;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hazards;
using Quillo.Shared.Platform.Store;
using Quillo.Progress;
using Quillo.Features.Garage;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Builds the player's chosen car at the start of a race or arena fight: the car object on the ground by the start,
/// its entity with every gameplay component, its upgrades and body-kit ultimate from the stored progress, and the
/// camera rig moved onto it. A tutorial run or a test drive builds its car elsewhere.
/// </summary>
public class CreatePlayerCarSystem : IInitializeSystem
{
    protected readonly QuilloGame _game;
    protected readonly Contexts _contexts;
    protected readonly EntitySaveLoader? _saveLoader;
    private readonly IGroup<GameEntity> _starts;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    protected bool isArena;

    public CreatePlayerCarSystem(Contexts contexts, QuilloGame game, EntitySaveLoader? saveLoader)
    {
        _game = game;
        _contexts = contexts;
        _saveLoader = saveLoader;
        _starts = contexts.game.GetGroup(GameMatcher.Start);
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
    }

    /// <summary>The car entity made by the last creation, if any.</summary>
    public GameEntity? Car { get; private set; }

    /// <summary>Which creation this is: the chosen car, a test drive or the tutorial's car.</summary>
    protected virtual PlayerCarKind Kind => PlayerCarKind.Normal;

    public virtual void Initialize() => InitializationPlayerCar();

    protected virtual SCRPlayerCarConfig? CarConfig(int carId) => SCRCars.Of(_game)?.GetCar(carId).Config;

    protected virtual bool ShouldCreate()
    {
        var global = _contexts.global;
        if (global.hasMissionAndSave && global.missionAndSave.config is SCRTutorialConfig)
            return false;
        return !global.hasTutorial && !global.hasPlayerTryCar;
    }

    protected virtual int CarId => _game.Progress.IsOpen ? _game.Progress.ProgressData.chosenCar : 0;

    public void InitializationPlayerCar()
    {
        if (!ShouldCreate())
            return;
        isArena = _arenaStarts.count > 0;
        var start = _starts.GetSingleEntity();
        var carId = CarId;
        var kind = Kind;
        var config = CarConfig(carId);
        if (config == null)
        {
            Debug.LogError("[CreatePlayerCarSystem]: no configuration for car " + carId);
            return;
        }
        var stored = kind != PlayerCarKind.Tutorial && _game.Progress.IsOpen ? _game.Progress.CarsData.GetCar(carId) : null;
        // The rocket the player equipped in the garage; a test drive and the tutorial's car fire the car's own.
        var rocketPattern = kind == PlayerCarKind.Normal ? EquippedRocket.PatternFor(_game, config.rocketPattern) : config.rocketPattern;
        var rocketInfo = SCRRocketsConfig.Of(_game)?.GetRocketPattern(rocketPattern);

        var carObject = AddressableController.Instance.Instantiate(config.carPrefabName);
        var controller = carObject?.GetComponent<VehicleController>();
        if (carObject == null || controller == null)
        {
            Debug.LogError("[CreatePlayerCarSystem]: no car template " + config.carPrefabName);
            return;
        }
        if (kind != PlayerCarKind.Tutorial)
            controller.IsPlayer = true;
        SetLayer(carObject, VehicleLayers.Player);
        carObject.AddComponent<SoundCarEngine>().Setup(_contexts.global);
        carObject.tag = "Player";

        // A test drive shows the car fully upgraded; the tutorial's car is bare.
        var level = kind switch
        {
            PlayerCarKind.TryCar => 5,
            PlayerCarKind.Tutorial => 0,
            _ => stored?.GetCurrentUpgradeLevel ?? 0,
        };
        var levelTable = config.AddValue(level);
        DressCar(carObject, kind == PlayerCarKind.Tutorial ? null : stored, kind == PlayerCarKind.Tutorial ? 0 : carId);

        // Placement: 5 m to the left of the start, looking along the start's direction.
        if (start != null)
        {
            var point = start.start.position + 5f * Vector3.Cross(start.start.direction, Vector3.UnitY);
            carObject.transform.SetOnGround(point, start.start.direction);
        }

        controller.SetAcceleration(0f);
        controller.SetBreak(1f);
        controller.MaxSpeed = config.maxSpeed;
        controller.Torque = config.torque;
        var handling = CarHandlingCatalog.Get(car: HandlingName(config.car));
        controller.maxVelConst = handling.maxVelocity;
        controller.VisualWheelUpdate = true;
        if (kind != PlayerCarKind.Tutorial)
        {
            controller.MaxEngineRpm = new List<float>(config.maxEngineGearRPM);
            controller.MinimumEngineRpm = new List<float>(config.minEngineGearRPM);
        }
        var deadEvents = new List<GenerateEventFromInstance>(carObject.GetComponentsInChildren<GenerateEventFromInstance>(true));

        var entity = _contexts.game.CreateEntity();
        if (rocketInfo != null && !string.IsNullOrEmpty(rocketInfo.launcherBlueprintName))
            _saveLoader?.AddComponentsFromTemplateName(entity, rocketInfo.launcherBlueprintName);
        // The car's own template (its shields): a resource path, as the body kit's blueprint is.
        if (!string.IsNullOrEmpty(config.currentJsonBlueprint))
        {
            if (Resources.LoadText(config.currentJsonBlueprint)?.text is { } carTemplate)
                _saveLoader?.AddComponentsFromJson(entity, carTemplate);
            else
                Debug.LogError("The car template \"" + config.currentJsonBlueprint + "\" of " + config.carPrefabName + " is missing");
        }

        var bodyKitLevel = stored == null ? 0 : UltimateFigures.Level(stored);
        // A test drive always carries the car's ultimate at its first level, and so does the tutorial's car, whose
        // last lesson is the ultimate.
        var hasUltimate = kind is PlayerCarKind.TryCar or PlayerCarKind.Tutorial || kind == PlayerCarKind.Normal && bodyKitLevel > 0;
        if (kind is PlayerCarKind.TryCar or PlayerCarKind.Tutorial && config.bodyKitSet.Count > 0)
        {
            if (!string.IsNullOrEmpty(config.rageSkillBl))
                _saveLoader?.AddComponentsFromTemplateName(entity, config.rageSkillBl);
            entity.ReplaceUltimate(config.bodyKitSet[0].bodySet.ultimate, 0);
        }
        else if (hasUltimate && config.bodyKitSet.Count > 0)
        {
            if (!string.IsNullOrEmpty(config.rageSkillBl))
                _saveLoader?.AddComponentsFromTemplateName(entity, config.rageSkillBl);
            var set = config.bodyKitSet[0].bodySet;
            entity.ReplaceUltimate(set.ultimate, bodyKitLevel - 1);
            AddUltimateData(entity, set, bodyKitLevel - 1);
        }

        if (entity.hasUltimate)
            UltimateParts.Attach?.Invoke(carObject, entity.ultimate.ultimate);
        if (carObject.GetComponent<DamageEffectStates>() is { } damage)
            entity.AddDamageEffect(damage);
        if (kind == PlayerCarKind.Tutorial) { }
        else if (carObject.GetComponentInChildren<CarShadowPosition>() is { } shadow)
            entity.ReplaceCarShadow(shadow);
        else
            Debug.Log("car " + config.carPrefabName + " not shadow");
        if (carObject.GetComponentInChildren<LayeredEngineSound>(true) is { } engineSound)
        {
            if (_game.Progress.IsOpen)
                engineSound.masterVolume = _game.Progress.ProgressData.engineVolume;
            engineSound.enabled = true;
            controller.FindEngineSound();
            entity.AddVehicleEngineSound(engineSound);
            engineSound.GetComponent<Quillo.Features.Driving.PlayerEngineSceneStart>()?.Initialization(engineSound);
        }

        entity.AddPlayerDeadEvent(deadEvents);
        entity.isPlayer = true;
        entity.isInited = true;
        entity.AddGameObj(carObject, carObject.transform);
        if (kind == PlayerCarKind.Normal)
            entity.AddDamageCaused(0, 0f);
        entity.ReadyCarHolders();
        entity.AddVehicle(controller, isArena && kind == PlayerCarKind.Normal ? config.maxVelocityForArena : handling.maxVelocity, config.handling,
            config.drifting, config.time2Drifting, config.position2Drift, config.stiffnestCurve, config.timeWheelRotation,
            config.timeWheelOppRotation, config.timeWheelReturnToZero, config.handleMaxRotation,
            config.coefRotationRearWheel, config.speedOptRearWheel, config.turnCoeficient);
        entity.AddPlayerWrongWay(carObject.transform.position.X);
        entity.AddTimeWrongWay(0f);
        entity.AddFlip(0, 0f, carObject.transform.forward);

        if (hasUltimate)
            entity.ReplaceRage(0f);
        entity.AddTimeStop(0f);
        if (kind == PlayerCarKind.Normal)
            entity.AddMovingSide(0f);
        entity.AddNitro(config.nitroCapacity * config.procentStart, config.nitroCapacity, config.nitroRestore, false,
            config.nitroPower, 0f, config.nitroCapacity);
        entity.AddHealth(config.health, config.health);
        entity.AddRam(config.penetratesFromRam, config.forwardRamDamage, config.upDownRamDamage, config.backRamDamage,
            config.minRamDamage, config.maxRamDamage);
        entity.AddRocketLauncherGraphics(rocketInfo?.rocketGraphics);
        entity.AddVelocity(0f, 0f);
        entity.AddCarVehiclePosition(CarVehiclePositionComponent.ETypeVehicle.Passive, CarVehiclePositionComponent.ETypeVehicle.Passive, 0f);
        entity.AddNitroRegenDrift(0.2f, 0f);
        entity.AddUltimateSound(config.ultimateSound, config.ultimateSoundStart);
        entity.AddCurrentTarget(null, null, false);

        if (entity.hasRocketLauncher)
        {
            entity.rocketLauncher.AddDamage((int)config.rocketDamage);
            entity.rocketLauncher.ignoreLayers = VehicleLayers.Player;
        }
        entity.AddRocketsSkill(config.countStartRocket, config.maxRockets);
        entity.AddCurrentSide(1f);
        var t = carObject.transform;
        entity.AddTransformObj(t, t.forward, t.rotation, t.position);

        if (kind != PlayerCarKind.Tutorial)
            MoveCameraRig(t);
        if (kind == PlayerCarKind.TryCar)
            entity.AddUltimatePostEffectsController(true);
        EntityLinkRegistry.Link(carObject, entity);
        // Over the Halloween days a pumpkin floats after the player's car.
        if (kind == PlayerCarKind.Normal)
            HalloweenPumpkinController.AttachDuringHalloween(carObject);
        if (kind != PlayerCarKind.Tutorial)
        {
            carObject.AddComponent<CONSoundHitCollision>().Setup(_contexts);
            carObject.GetComponent<CarUpgradeController>()?.LoadGamePlayUpgrades(carId);
        }

        var wheelNitro = carObject.GetComponentsInChildren<WheelNitroParticlesManager>(true);
        foreach (var manager in wheelNitro)
            manager.Initialization(kind == PlayerCarKind.Tutorial && _game.Progress.IsOpen ? _game.Progress.ProgressData.chosenCar : carId);
        entity.AddWheelNitro(wheelNitro);

        if (entity.hasRocketLauncher && entity.rocketLauncher.patternsRockets != null)
            foreach (var rocket in entity.rocketLauncher.patternsRockets)
                rocket.rocketShootPosition = config.rocketPos;

        if (kind != PlayerCarKind.Tutorial && controller._graphics != null)
            entity.AddCarBodyKit(carId, new CarBodyKitController(config, controller._graphics.gameObject, _game));

        // Car-set bonuses first, then the upgrade levels; each raises what the steps above set.
        if (kind == PlayerCarKind.Normal && stored != null)
        {
            var open = new List<int>();
            var items = stored.CurrentCarSet.itemObjs;
            for (var i = 0; i < items.Count; i++)
                if (items[i].level != 0)
                    open.Add(i);
            foreach (var pair in config.AddValueFromCarSet(stored.carInstallCarSet, open))
                entity.AddUpgradeFromType(pair.Key, pair.Value);
        }
        foreach (var pair in levelTable)
            entity.AddUpgradeFromType(pair.Key, pair.Value);
        if (isArena && kind == PlayerCarKind.Normal && controller.maxVelConst > config.maxVelocityForArena)
            controller.maxVelConst = config.maxVelocityForArena;

        carObject.GetComponent<CarObjectsDisabler>()?.DisableObjects();
        // Burning, poison and frost show on the car; the HUD's wiring then hands it the effect icons to light.
        entity.AddEffectsControllers(null);
        RaceHudWiring.Current?.WirePlayerCar(entity, kind);
        if (kind == PlayerCarKind.TryCar)
            _contexts.global.ReplaceCrossmenuLoadGarage(carId);
        else if (kind == PlayerCarKind.Normal)
            AnalyticsManager.LogEvent("User Properties", new Dictionary<string, string>
            {
                ["curr_car"] = ((ETypeCar)carId).ToString(),
                ["level_car"] = level.ToString(),
            });
        Car = entity;
    }

    // The stored paint, skin and flag: the car's paint meshes join a paint entity of their own, and the requests
    // for its colours and its skin and flag are made; the race's lists apply them.
    private void DressCar(SceneObject carObject, ProgressCokies.CarItem? stored, int carId)
    {
        var meshes = carObject.GetComponentsInChildren<PaintCarMesh>(true);
        foreach (var mesh in meshes)
            mesh.Initialization();
        var paint = _contexts.game.CreateEntity();
        if (stored != null && carObject.GetComponent<CarCustomizationController>() is { } customization)
        {
            paint.AddCarCustomization(customization);
            _contexts.garage.CreateEntity().AddRequestChangeCustomization(stored.textureInstall, stored.flagInstall, stored.idcar);
        }
        paint.AddCarMeshPaintColor(carId, meshes);
        _contexts.game.CreateEntity().AddCarColor(carId, stored?.colorBody ?? 0, stored?.colorWheels ?? 0, false);
    }

    /// <summary>The handling entry of a car ("Car_A_1").</summary>
    public static string HandlingName(ETypeCar car) => car.ToString();

    protected static void MoveCameraRig(Transform car)
    {
        var rig = EngineObject.FindObjectOfType<Quillo.Features.Driving.RaceCameraController>(true);
        if (rig == null)
        {
            Debug.LogError("[CreatePlayerCarSystem]: the scene has no race camera rig");
            return;
        }
        rig.transform.SetPositionAndRotation(car.position, car.rotation);
    }

    protected static void SetLayer(SceneObject root, int layer)
    {
        root.layer = layer;
        foreach (var child in root.transform)
            SetLayer(child.gameObject, layer);
    }

    // Only the Wrath of Ra and Inferno ultimates carry per-level data in their blueprint.
    private void AddUltimateData(GameEntity entity, SCRBodyKitConfig.BodyKitSet set, int index)
    {
        if (set.ultimate != ETypeUltimate.WrathOfRa && set.ultimate != ETypeUltimate.Inferno)
            return;
        // The body kit names its blueprint by resource path; the template text is read from there.
        var data = GetUltimateData(Resources.LoadText(set.blueprint)?.text);
        switch (data)
        {
            case WrathOfRaUltimateComponent { ultimates: { } levels } when index >= 0 && index < levels.Count:
                entity.AddUltimateData(levels[index]);
                break;
            case InfernoGunAutoShootUltimateComponent { infernoGun: { } guns } when index >= 0 && index < guns.Count:
                entity.AddUltimateData(guns[index]);
                break;
        }
    }

    /// <summary>The first component of an entity template held in <paramref name="json"/>; null when it has none.</summary>
    public static IComponent? GetUltimateData(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            var template = JsonSerializer.Deserialize<EntityTemplate>(json, GameJson.Options);
            if (template?.Components == null)
                return null;
            foreach (var (name, value) in template.Components)
            {
                var index = Array.IndexOf(GameComponentsLookup.componentNames, EntitySaveLoader.RemoveComponentSuffix(name));
                if (index < 0)
                    return null;
                return (IComponent?)value.Deserialize(GameComponentsLookup.componentTypes[index], GameJson.Options);
            }
        }
        catch (JsonException e)
        {
            // A car whose blueprint cannot be read races without the ultimate's data rather than not at all.
            Debug.LogError("The ultimate blueprint cannot be read: " + e.Message);
        }
        return null;
    }
}
