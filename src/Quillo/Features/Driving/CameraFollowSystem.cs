/*
 * Sets up the race camera for the player's car and steers it every frame. Initialize only raises a
 * flag; the first Execute after it that finds a player calls SetUp, which creates the camera
 * entity with its target, brain and virtual cameras. From then on Follow smooths a view direction,
 * kept in the virtual camera component as curDir and dampVelDir, and writes it into the offsets of
 * the cameras listed in velCams. CutTo resets that same state after a car has been moved abruptly.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Progress;
using RenderCamera = Quillo.Engine.Rendering.Camera;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Builds the race camera once the player's car exists, then each frame swings the follow and nitro cameras round
/// the car so the view looks along a blend of its heading and its direction of travel (full blend from 40 m/s).
/// </summary>
public class CameraFollowSystem : IInitializeSystem, IExecuteSystem
{
    private readonly QuilloGame _game;
    public const string ParentName = "_CameraParent";
    private const float FullBlendSpeed = 40f;
    private const float DirectionSmoothing = 0.06f;

    private readonly Contexts _contexts;
    private readonly CameraShot? _vCam;
    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Raised by Initialize and lowered as SetUp starts, so the set-up runs once per Initialize.
    /// </summary>
    private bool _waiting;

    public CameraFollowSystem(Contexts contexts, QuilloGame game, CameraShot? vCam)
    {
        _game = game;
        _contexts = contexts;
        _vCam = vCam;
        var gameContext = contexts.game;
        _cameras = gameContext.GetGroup(GameMatcher.AllOf(GameMatcher.Camera, GameMatcher.CameraTarget, GameMatcher.GameObj));
        _players = gameContext.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj));
    }

    public void Initialize() => _waiting = true;

    public void Execute()
    {
        // The set-up waits, a frame at a time, for the player's car.
        if (_waiting && _players.count > 0)
        {
            // Cleared before the call, so a set-up that returns early for want of a car camera is
            // not repeated.
            _waiting = false;
            SetUp(_players.GetEntities(_buffer)[0]);
        }
        foreach (var entity in _cameras.GetEntities(_buffer))
            Follow(entity);
    }

    private void SetUp(GameEntity target)
    {
        var game = _contexts.game;
        var minimapTemplate = Resources.Load<SceneObject>("MinimapCamera");
        if (minimapTemplate != null)
        {
            var minimap = EngineObject.Instantiate(minimapTemplate);
            game.CreateEntity().AddMinimapCamera(minimap.GetComponentInChildren<RenderCamera>());
        }

        var main = RenderCamera.main;
        var parent = new SceneObject(ParentName);
        if (main != null)
        {
            main.transform.SetParent(parent.transform, false);
            // Zeroed in the parent's space, so the camera sits exactly on the parent that the
            // entity carries as its GameObj.
            main.transform.localPosition = Vector3.Zero;
            // A negative index is taken as a missing layer; shifting by it would clear an
            // unrelated bit, since C# treats 1 << -1 as 1 << 31.
            var water = LayerMask.NameToLayer("Water");
            if (water >= 0)
                main.cullingMask &= ~(1 << water);
            // The minimap's road and arrows are for the minimap's camera alone.
            var mapLayer = LayerMask.NameToLayer("Minimap");
            if (mapLayer >= 0)
                main.cullingMask &= ~(1 << mapLayer);
        }
        var brain = main?.gameObject.GetComponent<CameraDirector>();
        var entity = game.CreateEntity();
        entity.AddCamera(main, 0f, 0f, 0f, 0f, SCRGameConfig.Of(_game)?.cameraDistanceZ ?? 5f);
        entity.AddGameObj(parent, parent.transform);
        entity.AddCameraBrain(brain, brain?.defaultBlend ?? 0f);

        var rig = EngineObject.FindObjectOfType<RaceCameraController>(true);
        // The boss pattern is for a level flagged as boss or one whose first task is KillBoss; the
        // count is tested first so that an empty task list is not indexed.
        var global = _contexts.global;
        if (rig != null && global.hasMissionAndSave && global.missionAndSave.config is { } level &&
            (level.levelIsBoss || level.TaskValues.Count > 0 && level.TaskValues[0].task == ETypeTask.KillBoss))
        {
            rig.DefaultStartPattern?.SetActive(false);
            rig.BossStartPattern?.SetActive(true);
        }
        // Added before the check for a car camera, so after the early return below the entity has
        // a target but no virtual camera, a case Follow tests for.
        entity.AddCameraTarget(target, 0.5f);

        var carCamera = rig?.GetCarCamera();
        if (rig == null || carCamera == null)
        {
            var chosen = _game.Progress.IsOpen ? _game.Progress.ProgressData.chosenCar : 0;
            Debug.LogError(string.Format("Car {0} does not have virtual camera!", chosen));
            return;
        }
        carCamera.gameObject.SetActive(true);
        var nitroCamera = rig.GetNitroCamera();
        var velCams = new List<CameraVelComponent>();
        AddVel(game, carCamera, velCams);
        if (nitroCamera != null)
            AddVel(game, nitroCamera, velCams);
        entity.AddVirtualCamera(carCamera, rig.idleCam, nitroCamera, FinishCamera(rig), rig.deadCam, rig.barrelCam,
            rig.startCameras, velCams, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, rig.mainCamera ?? main, null);
    }

    /// <summary>
    /// After <paramref name="car"/> has been moved at a stroke (stood on its start place, put back on the road), the
    /// cameras following it drop their damped places and the view cuts to it, rather than gliding over from where the
    /// car stood before.
    /// </summary>
    public static void CutTo(GameContext game, GameEntity car) =>
        CutTo(game.GetGroup(GameMatcher.AllOf(GameMatcher.VirtualCamera, GameMatcher.CameraTarget)), new List<GameEntity>(EntityBuffers.Capacity), car);

    /// <summary>As <see cref="CutTo(GameContext, GameEntity)"/>, over the caller's group of camera rigs and with its buffer.</summary>
    public static void CutTo(IGroup<GameEntity> rigs, List<GameEntity> buffer, GameEntity car)
    {
        foreach (var entity in rigs.GetEntities(buffer))
        {
            if (entity.cameraTarget.gameEntity != car)
                continue;
            var rig = entity.virtualCamera;
            rig.cam?.Snap();
            rig.idleCam?.Snap();
            rig.nitroCam?.Snap();
            rig.barrelCam?.Snap();
            // Without this the smoothing in Follow would swing the view round from the old
            // direction over several frames; the damping velocity is cleared for the same reason.
            if (car.hasGameObj && car.gameObj.goTransform is { } transform)
                rig.curDir = transform.forward;
            rig.dampVelDir = Vector3.Zero;
            if (entity.hasCameraBrain)
                entity.cameraBrain.brain?.Cut();
        }
    }

    /// <summary>The camera the race ends on: the level's own, else the rig's.</summary>
    protected virtual CameraShot? FinishCamera(RaceCameraController rig) => _vCam ?? rig.finishCam;

    private static void AddVel(GameContext game, CameraShot shot, List<CameraVelComponent> into)
    {
        var vel = game.CreateEntity();
        var aim = shot.Aim;
        var body = shot.Body;
        // The offsets are reduced to their horizontal lengths, so (3, 2, -4) gives 5. Follow lays
        // these lengths along a new direction each frame and leaves the height alone.
        vel.AddCameraVel(aim, body, Horizontal(aim.trackedObjectOffset), Horizontal(body.followOffset));
        into.Add(vel.cameraVel);
    }

    private static float Horizontal(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    private static void Follow(GameEntity entity)
    {
        if (!entity.hasVirtualCamera)
            return;
        var car = entity.cameraTarget.gameEntity;
        var body = car is { hasVehicle: true } ? car.vehicle.controller?.Rigid : null;
        var transform = car is { hasGameObj: true } ? car.gameObj.goTransform : null;
        // A target without a body or transform leaves the offsets as they were last set.
        if (body == null || transform == null)
            return;
        var rig = entity.virtualCamera;
        var v = body.velocity;
        var s = v.Length();
        // Near standstill the direction stays zero, which avoids dividing by almost nothing; t is
        // then close to 0, so the heading decides.
        var d = s > 0.00001f ? v / s : Vector3.Zero;
        var f = transform.forward;
        var t = MathF.Min(s / FullBlendSpeed, 1f);
        // Works out as f * (1 - t/2) + d * t/2: at 20 m/s t is 0.5, giving 0.75 heading and 0.25
        // travel, and from 40 m/s each counts for half.
        var desired = Vector3Ext.Normalized(f + t * ((d + f) * 0.5f - f));
        // The damping velocity carries over from one frame to the next, so it has to live in the
        // component.
        rig.curDir = Vector3Ext.SmoothDamp(rig.curDir, desired, ref rig.dampVelDir, DirectionSmoothing, float.PositiveInfinity,
            Time.deltaTime);
        if (rig.velCams == null)
            return;
        // In the car's own axes a view straight ahead is (0, 0, 1): a sizeAng of 5 then puts the
        // camera at z -5, behind the car, and a sizeForw of 3 puts the aim point at z 3, in front.
        var l = transform.InverseTransformDirection(rig.curDir);
        foreach (var vel in rig.velCams)
        {
            if (vel.transposer != null)
            {
                var offset = vel.transposer.followOffset;
                vel.transposer.followOffset = new Vector3(-l.X * vel.sizeAng, offset.Y, -l.Z * vel.sizeAng);
            }
            if (vel.composer != null)
            {
                var aim = vel.composer.trackedObjectOffset;
                vel.composer.trackedObjectOffset = new Vector3(l.X * vel.sizeForw, aim.Y, l.Z * vel.sizeForw);
            }
        }
    }
}
