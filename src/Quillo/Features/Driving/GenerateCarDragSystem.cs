using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// Drag levels: every <c>delayTime</c> seconds an obstacle car is dropped on the road 300 m ahead of the player
/// along +x, facing back at the player, and told to drive at the player's position. A spawn place needs ground under
/// it and the navigation mesh within 10 m of that ground; without both the attempt is made again the next frame.
/// </summary>
public sealed class GenerateCarDragSystem : IExecuteSystem
{
    private readonly QuilloGame _game;
    public const string TemplateFolder = "Prefabs/Cars/Enemy/L1";
    public const float NavMeshReach = 10f;
    public static readonly Vector3 SpawnOffset = new(300f, 100f, 0f);

    /// <summary>
    /// The most one obstacle car's ram takes from a car. Met head-on at the two cars' full speeds a ram reached 1000,
    /// most of a starting car's health, and the first van a player failed to dodge wrecked the car within seconds;
    /// this leaves a hit costly and the race winnable after one.
    /// </summary>
    public const float MostRamDamage = 250f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _drag;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly AnimationCurve _stiffness = AnimationCurve.Linear(0f, 1f, 1f, 0.6f);

    /// <summary>Where the car template is picked; the shared dice unless a test seeds its own.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public GenerateCarDragSystem(Contexts contexts, QuilloGame game)
    {
        _game = game;
        _contexts = contexts;
        _drag = contexts.game.GetGroup(GameMatcher.DragEnemiesObstacle);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.GameObj));
    }

    public void Execute()
    {
        var dragEntity = _drag.GetSingleEntity();
        if (dragEntity == null)
            return;
        var drag = dragEntity.dragEnemiesObstacle;
        drag.currentTime += Time.deltaTime;
        if (drag.currentTime <= drag.delayTime)
            return;
        var player = First(_players);
        if (player?.gameObj.goTransform is not { } playerTransform)
            return;

        var playerPosition = playerTransform.position;
        if (!Physics.Raycast(playerPosition + SpawnOffset, Vector3Ext.Down, out var ground))
            return;
        if (!NavMesh.SamplePosition(ground.point, out _, NavMeshReach, NavMesh.AllAreas))
            return;

        drag.currentTime = 0f;
        var names = SCRDragCars.Of(_game)?.cars;
        if (names == null || names.Length == 0)
        {
            Debug.LogError("No obstacle cars listed in " + SCRDragCars.ResourcePath + "; nothing spawned.");
            return;
        }
        var path = TemplateFolder + "/" + names[PickIndex(names.Length)];
        var template = Resources.Load<SceneObject>(path);
        if (template == null)
        {
            Debug.LogError("No obstacle car template at " + path + ".");
            return;
        }
        var car = EngineObject.Instantiate(template);
        car.transform.rotation = QuaternionExt.Euler(0f, 270f, 0f);
        var controller = car.GetComponent<VehicleController>();
        PlaceOnGround(car.transform, ground.point, ground.normal, car.transform.forward, controller);

        var entity = _contexts.game.CreateEntity();
        entity.AddGameObj(car, car.transform);
        entity.AddVehicle(controller, 50f, 2f, 0.8f, 0.5f, 15f, _stiffness, 2f, 0.5f, 1f, 41f, 0f, 60f, 1f);
        entity.AddHealth(1000f, 1000f);
        entity.AddRam(20f, 20f, 20f, 20f, 50f, MostRamDamage);
        entity.isInited = true;
        if (controller != null)
        {
            controller.game = _contexts.game;
            controller.SetAcceleration(2f);
            controller.SetBreak(0f);
        }
        entity.AddCalculateNavMesh(0f, playerPosition);
        entity.isVehicleSuicide = true;
        EntityLinkRegistry.Link(car, entity);
        Debug.Log("Spawn");
    }

    /// <summary>The name of the level's traffic picker: with one weight per car it chooses them, else the dice do.</summary>
    public const string TrafficName = "Traffic";

    private Quillo.Features.Hazards.RandomObjController? _traffic;
    private bool _trafficLooked;

    // Which car comes: the level's picker (by its weights, a car just sent less likely next) when it has a weight
    // for every car; otherwise any car as likely as another. Either way the draws come from this system's dice.
    private int PickIndex(int count)
    {
        if (!_trafficLooked)
        {
            _trafficLooked = true;
            _traffic = SceneObject.Find(TrafficName)?.GetComponent<Quillo.Features.Hazards.RandomObjController>();
            if (_traffic != null)
            {
                _traffic.random01 = () => Random.Range(0f, 1f);
                if (_traffic.CurrentSum <= 0f)
                    _traffic.Prepare();
            }
        }
        if (_traffic != null && _traffic.objs.Length == count)
            return Math.Clamp(_traffic.GetRandomIndex(), 0, count - 1);
        if (_traffic != null)
        {
            Debug.LogError("The level's traffic has " + _traffic.objs.Length + " weights for the " + count + " obstacle cars of "
                + SCRDragCars.ResourcePath + "; each car comes as often as another.");
            _traffic = null;
        }
        return Random.Range(0, count);
    }

    private GameEntity? First(IGroup<GameEntity> group)
    {
        var all = group.GetEntities(_buffer);
        return all.Count > 0 ? all[0] : null;
    }

    // Stands the car on the ground at the point: its lowest wheel bottom on the point, facing along the forward
    // tilted into the ground's plane.
    private static void PlaceOnGround(Transform car, Vector3 point, Vector3 normal, Vector3 forward, VehicleController? controller)
    {
        var along = Vector3Ext.ProjectOnPlane(forward, normal);
        if (along.LengthSquared() > 1e-10f)
            car.rotation = QuaternionExt.LookRotation(along, normal);
        car.position = point;
        if (controller == null || controller.Wheels.Length == 0)
            return;
        var lowest = float.MaxValue;
        foreach (var wheel in controller.Wheels)
            lowest = MathF.Min(lowest, wheel.transform.position.Y - wheel.wheelRadius - wheel.suspensionLength);
        car.position = point + new Vector3(0f, point.Y - lowest, 0f);
    }
}
