using System.Collections;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Builds the model of the car the garage shows: the car's template on the platform, its wheels on the ground,
/// free to settle only vertically until its physics is taken away, silent, framed by the garage camera. One model
/// exists at a time, and it is rebuilt only when another car is announced.
/// </summary>
public sealed class GUIGarageInitializationCar : Behaviour, IAnyChangeGarageCarListener, IAnyGarageMainStateListener,
    IAnyGarageBuyCarSetListener, IAnyCarGaragePreviewCarListener, IAnyCarAllCarSetUpgradeListener, IAnyCarAllCarSetUpgradeRemovedListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Seconds the new model settles on the platform under physics before it becomes a still model.</summary>
    public const float SettleSeconds = 2f;

    public PlatformInitCar? _platformCar;

    /// <summary>What the garage camera frames; the model is put under it.</summary>
    public GarageCameraTarget? _targetGroup;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(PlatformInitCar? platformCar, GarageCameraTarget? targetGroup)
    {
        _platformCar = platformCar;
        _targetGroup = targetGroup;
    }

    private int _indexInitiatedCar = -1;
    private SceneObject? _carGo;
    private GameEntity? _carCustomizationEntity;
    private GarageContext? _garage;

    /// <summary>The car whose model is shown (or being built); -1 before the first.</summary>
    public int ShownCar => _indexInitiatedCar;

    public SceneObject? CarObject => _carGo;

    protected override void Start()
    {
        var contexts = Game.Contexts;
        _garage = contexts.garage;
        var listener = _garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyGarageMainStateListener(new List<IAnyGarageMainStateListener> { this });
        listener.AddAnyGarageBuyCarSetListener(new List<IAnyGarageBuyCarSetListener> { this });
        listener.AddAnyCarGaragePreviewCarListener(new List<IAnyCarGaragePreviewCarListener> { this });
        listener.AddAnyCarAllCarSetUpgradeListener(new List<IAnyCarAllCarSetUpgradeListener> { this });
        listener.AddAnyCarAllCarSetUpgradeRemovedListener(new List<IAnyCarAllCarSetUpgradeRemovedListener> { this });
        _carCustomizationEntity = contexts.game.CreateEntity();
    }

    /// <summary>
    /// The first car: the stored chosen car, or car 0 when the catalogue does not know it. A car lent for a season
    /// event is given back first: the menu comes back once the event's race is over.
    /// </summary>
    public void SpawnObjects()
    {
        LentCars.GiveBack(Game, evenWhileLending: true);
        var garage = _garage ?? Game.Contexts.garage;
        var cars = SCRCars.Of(Game);
        var chosen = Game.Progress.IsOpen ? Game.Progress.ProgressData.chosenCar : 0;
        if (cars == null || cars.GetCar(chosen).Config == null)
        {
            chosen = 0;
            if (Game.Progress.IsOpen)
                Game.Progress.ProgressData.chosenCar = 0;
        }
        else if (!AddressableController.Instance.IsContentDownloaded(cars.GetCar(chosen).Config!.carPrefabName))
        {
            chosen = cars.GetDefaultCarInClass(cars.GetCarClassByCarId(chosen).Id).Id;
            if (Game.Progress.IsOpen)
                Game.Progress.ProgressData.chosenCar = chosen;
        }
        garage.ReplaceChangeGarageCar(chosen);
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar) => InitializationPlayerCar(idCar);

    public void OnAnyGarageMainState(GarageEntity entity, Quillo.Features.Garage.GarageMainState.eState state) { }

    // The stored skin, flag and paint of the car, asked of the garage's look systems.
    private void WearStoredLooks(int idCar)
    {
        if (!Game.Progress.IsOpen)
            return;
        var stored = Game.Progress.CarsData.GetCar(idCar);
        (_garage ?? Game.Contexts.garage).CreateEntity().AddRequestChangeCustomization(stored.textureInstall, stored.flagInstall, stored.idcar);
        Game.Contexts.game.CreateEntity().AddCarColor(idCar, stored.colorBody, stored.colorWheels, false);
    }

    /// <summary>Builds the model of <paramref name="idCar"/>; the car shown already keeps its model and puts its stored looks on again.</summary>
    public void InitializationPlayerCar(int idCar)
    {
        if (idCar == _indexInitiatedCar)
        {
            if (_carGo != null && IsAlive(_carGo))
                WearStoredLooks(idCar);
            return;
        }
        var platformCollider = _platformCar?.GetComponent<Collider>();
        if (platformCollider != null)
            platformCollider.enabled = true;
        RemoveOldCar();
        _indexInitiatedCar = idCar;
        var config = SCRCars.Of(Game)?.GetCar(idCar).Config;
        var platform = _platformCar?.platform ?? transform;
        var car = config == null ? null : AddressableController.Instance.Instantiate(config.carPrefabName, platform);
        if (car == null)
        {
            Debug.LogError("[GUIGarageInitializationCar]: no car template for car " + idCar);
            return;
        }
        car.SetActive(false);
        _carGo = car;
        // The garage car makes no engine sound.
        foreach (var sound in car.GetComponentsInChildren<LayeredEngineSound>(true))
            Destroy(sound);

        var garage = _garage ?? Game.Contexts.garage;
        // The car-set screen's preview shots, in the car's own frame.
        var rig = string.IsNullOrEmpty(config!.cameraPreviewPrefab) ? null
            : AddressableController.Instance.Instantiate(config.cameraPreviewPrefab, car.transform);
        if (rig?.GetComponent<CarCamerasPreview>() is { } preview)
        {
            rig.transform.localPosition = Vector3.Zero;
            rig.transform.localRotation = Quaternion.Identity;
            garage.ReplaceCarGarageCameraPreview(preview);
        }
        else
            Debug.LogError("[GUIGarageInitializationCar]: no preview cameras \"" + config.cameraPreviewPrefab + "\" for car " + idCar);

        car.transform.rotation = Quaternion.Identity;
        var body = car.GetComponent<Rigidbody>();
        if (body != null)
            body.constraints = RigidbodyConstraints.FreezeAll & ~RigidbodyConstraints.FreezePositionY;
        var ground = _platformCar?.groudPosition?.position ?? platform.position;
        car.transform.SetOnGround(platform.position, platform.forward, ground, Vector3.UnitY);

        var customization = car.GetComponent<CarCustomizationController>();
        if (_carCustomizationEntity is { isEnabled: true })
        {
            _carCustomizationEntity.ReplaceGameObj(car, car.transform);
            if (customization != null)
                _carCustomizationEntity.ReplaceCarCustomization(customization);
            else if (_carCustomizationEntity.hasCarCustomization)
                _carCustomizationEntity.RemoveCarCustomization();
        }
        WearStoredLooks(idCar);
        var shadow = car.GetComponentInChildren<CarShadowPosition>(true);
        if (shadow?.Shadow != null)
            shadow.Shadow.gameObject.SetActive(false);
        var controller = car.GetComponent<VehicleController>();
        if (controller != null)
            controller.RightCar = car.transform.right;
        var upgrades = car.GetComponent<CarUpgradeController>();
        if (upgrades != null)
        {
            upgrades.LoadGamePlayUpgrades(idCar);
            if (ShowsWholeSet(idCar, whenBlueprintsSuffice: false))
                upgrades.InstallAllCarSets(idCar);
        }
        if (controller?._graphics != null)
        {
            var kit = new CarBodyKitController(SCRCars.Of(Game)?.GetCar(idCar).Config, controller._graphics.gameObject, Game);
            garage.CreateEntity().AddCarBodyKit(idCar, kit);
        }
        StartCoroutine(Finish(car, idCar));
    }

    // A locked car short of blueprints may be shown with its whole car set; car 10 even when its blueprints suffice.
    private bool ShowsWholeSet(int idCar, bool whenBlueprintsSuffice)
    {
        var garage = _garage ?? Game.Contexts.garage;
        if (!garage.isCarAllCarSetUpgrade || !Game.Progress.IsOpen)
            return false;
        var stored = Game.Progress.CarsData.GetCar(idCar);
        if (stored.IsOpen)
            return false;
        var short_ = stored.carBlueprint < (SCRUpgradePriceConfig.Of(Game)?.GetCardCar(idCar) ?? -1);
        return short_ || whenBlueprintsSuffice && idCar == 10;
    }

    private CarUpgradeController? Upgrades => _carGo != null && IsAlive(_carGo) ? _carGo.GetComponent<CarUpgradeController>() : null;

    public void OnAnyGarageBuyCarSet(GarageEntity entity, int idCar, int idSet, int idItem) =>
        Upgrades?.LoadGamePlayUpgrades(_indexInitiatedCar);

    public void OnAnyCarGaragePreviewCar(GarageEntity entity, int idItem) =>
        Upgrades?.LoadPreviewUpgrade(_indexInitiatedCar, idItem);

    public void OnAnyCarAllCarSetUpgrade(GarageEntity entity)
    {
        if (ShowsWholeSet(_indexInitiatedCar, whenBlueprintsSuffice: true))
            Upgrades?.InstallAllCarSets(_indexInitiatedCar);
    }

    public void OnAnyCarAllCarSetUpgradeRemoved(GarageEntity entity) => Upgrades?.DestroyAllCarSet();

    // The model shows three frames after it is made, once its pieces have settled in.
    private IEnumerator Finish(SceneObject car, int idCar)
    {
        yield return null;
        yield return null;
        yield return null;
        if (car != _carGo || !IsAlive(car))
            yield break;
        Paint(car, idCar);
        if (_targetGroup != null)
            _targetGroup.SetTarget(car.transform, SCRCrossmenuCarBoundsConfig.Of(Game)?.GetCarBound(idCar).radius ?? 3f);
        car.SetActive(true);
        // A still model on its wheels: the body's box stops colliding at once (the wheels hold it on the platform).
        var pattern = car.AddComponent<DisablePhysicsPattern>();
        List<Collider>? patternColliders = [.. BodyColliders(car)];
        pattern.Setup(patternColliders);
        var disable = car.AddComponent<DisableCarPhysics>();
        disable.DisablePhysics(SettleSeconds, _platformCar?.gameObject);
    }

    /// <summary>The colliders of the car's body (its "Body" child), which a still model needs no more.</summary>
    public static IEnumerable<Collider> BodyColliders(SceneObject car) =>
        car.transform.Find("Body")?.gameObject.GetComponents<Collider>() ?? [];

    // The model's paint meshes, its kit pieces' among them, join the car's paint entity and take its stored colours.
    private void Paint(SceneObject car, int idCar)
    {
        if (_carCustomizationEntity is not { isEnabled: true })
            return;
        var meshes = car.GetComponentsInChildren<PaintCarMesh>(true);
        _carCustomizationEntity.ReplaceCarMeshPaintColor(idCar, meshes);
        if (!Game.Progress.IsOpen)
            return;
        var stored = Game.Progress.CarsData.GetCar(idCar);
        foreach (var mesh in meshes)
            mesh.Initialization();
        if (meshes.Length > 0)
            meshes[0].ChangeColorImmediately(idCar, stored.colorBody, stored.colorWheels);
    }

    private void RemoveOldCar()
    {
        var garage = _garage ?? Game.Contexts.garage;
        if (_carGo != null)
        {
            if (garage.hasCarGarageCameraPreview)
                garage.RemoveCarGarageCameraPreview();
            if (IsAlive(_carGo))
                DestroyImmediate(_carGo);
            _carGo = null;
        }
        foreach (var kit in garage.GetGroup(GarageMatcher.CarBodyKit).GetEntities(new List<GarageEntity>()))
        {
            kit.carBodyKit.controller?.Release();
            kit.RemoveCarBodyKit();
        }
    }

    protected override void OnDestroy()
    {
        RemoveOldCar();
        if (_carCustomizationEntity is { isEnabled: true })
            _carCustomizationEntity.Destroy();
        _carCustomizationEntity = null;
    }
}
