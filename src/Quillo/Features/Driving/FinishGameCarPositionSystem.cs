using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// After a won race the finish scene takes over: rivals stop, the racing car is hidden and a display copy of the
/// player's car stands on the finish platform in front of the finish camera; three seconds later physics stops.
/// </summary>
public class FinishGameCarPositionSystem : ReactiveSystem<UiEntity>
{
    private readonly QuilloGame _game;
    private const float FreezeDelay = 3f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _patterns;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private static readonly List<GameEntity> Empty = new();

    public FinishGameCarPositionSystem(Contexts contexts, QuilloGame game) : base(contexts.ui)
    {
        _game = game;
        _contexts = contexts;
        var gameContext = contexts.game;
        _cameras = gameContext.GetGroup(GameMatcher.VirtualCamera);
        _players = gameContext.GetGroup(GameMatcher.Player);
        _patterns = gameContext.GetGroup(GameMatcher.FinishCameraPattern);
        _rivals = gameContext.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.Dead));
    }

    /// <summary>The display car of the last finish scene, if one was built.</summary>
    public SceneObject? DisplayCar { get; private set; }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    /// <summary>Whether the rivals stop when the finish scene starts; a season race lets them finish.</summary>
    protected virtual bool StopsRivals => true;

    /// <summary>Whether the whole physics stops once the display car stands; a season race runs on for late finishers.</summary>
    protected virtual bool FreezesPhysics => true;

    /// <summary>The platform shown under the display car and where the car stands on it.</summary>
    protected virtual (SceneObject? Platform, Transform? Spawn) GetCameraPlatform() =>
        (_patterns.GetSingleEntity()?.finishCameraPattern.cameraPattern?.platform,
            _contexts.game.hasFinishCarPosition ? _contexts.game.finishCarPosition.startObject : null);

    protected override bool Filter(UiEntity entity)
    {
        var game = _contexts.game;
        if (!game.hasCompleteTask || !game.completeTask.winStar)
            return false;
        var global = _contexts.global;
        return !global.hasSuperLevel || global.superLevel.IsNeedShowResult;
    }

    protected override void Execute(List<UiEntity> entities)
    {
        foreach (var rival in StopsRivals ? _rivals.GetEntities(_buffer) : Empty)
        {
            var controller = rival.vehicle.controller;
            if (controller != null)
            {
                controller.SetAcceleration(0f);
                controller.SetBreak(1f);
            }
            rival.isDisabled = true;
        }
        var player = _players.GetSingleEntity();
        if (player is { hasGameObj: true })
            player.gameObj.go?.SetActive(false);

        var (platform, start) = GetCameraPlatform();
        var carId = _game.Progress.IsOpen ? _game.Progress.ProgressData.chosenCar : 0;
        var config = SCRCars.Of(_game)?.GetCar(carId).Config;
        if (config == null)
            return;
        var display = AddressableController.Instance.Instantiate(config.carPrefabName);
        if (display == null)
            return;
        DisplayCar = display;

        var finishShot = _cameras.count > 0 ? _cameras.GetEntities(_buffer)[0].virtualCamera.finishCam : null;
        if (finishShot?.follow is { } followed)
        {
            var group = followed.gameObject.GetComponent<TargetGroup>() ?? followed.gameObject.AddComponent<TargetGroup>();
            group.AddMember(display.transform, 1f, SCRFinishWindowCarBoundsConfig.Of(_game)?.GetRadius(carId) ?? 3f);
            finishShot.follow = followed;
        }

        platform?.SetActive(true);
        if (start != null)
        {
            display.transform.SetOnGround(start.position, start.forward);
            if (player is { hasGameObj: true } && player.gameObj.goTransform is { } hidden)
                hidden.SetOnGround(start.position, start.forward);
        }
        // The display car wears what the garage gave the player's car.
        Quillo.Features.Garage.DisplayCarDressing.Dress(display, carId);
        if (player != null)
        {
            if (player.hasAnyDrone && player.anyDrone.Drone is { hasGameObj: true } drone)
                drone.gameObj.go?.SetActive(false);
            if (player.hasUfo && player.ufo.controller is { } pumpkin && EngineObject.IsAlive(pumpkin))
                pumpkin.gameObject.SetActive(false);
        }
        if (display.GetComponentInChildren<CarShadowPosition>() is { Shadow: { } shadow })
            shadow.gameObject.SetActive(false);

        var body = display.GetComponent<Rigidbody>();
        var freeze = FreezesPhysics;
        _contexts.game.CreateEntity().AddTimerThread(FreezeDelay, () =>
        {
            if (body != null && EngineObject.IsAlive(body))
                body.isKinematic = true;
            if (freeze)
                Physics.autoSimulation = false;
        }, false);
    }
}
