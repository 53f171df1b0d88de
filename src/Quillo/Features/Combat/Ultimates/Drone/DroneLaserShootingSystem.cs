/*
 * On every run each shooting drone collects the colliders around it, and once its delay has passed
 * Consider filters them into candidates for the controller to fire at. The hit array and the
 * candidate list are shared by the drones, so both are emptied before the next drone's turn.
 * Visibility is judged by the first camera found, and without a camera no car qualifies.
 */
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>
/// Every shot delay the gun drone fires a volley at the cars in a tall column round it that the camera sees: one
/// bolt per collider found, each at a car drawn from them, so a car showing more of itself draws more fire.
/// </summary>
public sealed class DroneLaserShootingSystem : IExecuteSystem
{
    /// <summary>
    /// Half the column's axis: it reaches 25 m below and above the drone, enough to touch a target
    /// the chase flies up to 25 m over.
    /// </summary>
    private static readonly Vector3 Column = new(0f, 25f, 0f);

    private readonly IGroup<GameEntity> _drones;
    private readonly IGroup<GameEntity> _cameras;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _cameraBuffer = new(EntityBuffers.Capacity);
    private readonly List<Transform> _candidates = new();
    /// <summary>
    /// The query can report no more colliders than this array holds, 64 per drone.
    /// </summary>
    private readonly Collider[] _hits = new Collider[64];
    private readonly int _mask;

    public DroneLaserShootingSystem(Contexts contexts)
    {
        _drones = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DroneLaserShooting, GameMatcher.GameObj));
        _cameras = contexts.game.GetGroup(GameMatcher.Camera);
        _mask = LayerMask.GetMask("Enemy", "Player");
    }

    /// <summary>Where the bolts' targets are drawn from; the shared random source unless replaced.</summary>
    public SeededRandom Random { get; set; } = SeededRandom.Shared;

    public void Execute()
    {
        var camera = FirstCamera();
        foreach (var drone in _drones.GetEntities(_buffer))
        {
            if (drone.gameObj.goTransform is not { } t)
                continue;
            var shooting = drone.droneLaserShooting;
            var p = t.position;
            var count = Physics.OverlapCapsuleNonAlloc(p - Column, p + Column, shooting.AttackRadius, _hits, _mask);
            // The timer starts at zero, so the first volley waits a full delay. With a delay of
            // 0.5 and steps of 0.25 the drone fires on the third run, then on every second one.
            if (shooting.ShotDelay <= shooting.DelayTimer)
            {
                var owner = drone.hasDroneOwner ? drone.droneOwner.Owner : null;
                for (var i = 0; i < count; i++)
                    Consider(_hits[i], owner, camera);
                var controller = drone.hasDroneLaserController ? drone.droneLaserController.Controller : null;
                // Each draw leaves the list unchanged: three entries for one car and one for
                // another give four bolts, each with a 3 in 4 chance of going to the first car.
                for (var i = 0; i < _candidates.Count && controller != null; i++)
                    controller.TakeShot(_candidates[Random.Range(0, _candidates.Count)]);
                _candidates.Clear();
                shooting.DelayTimer = 0f;
            }
            Array.Clear(_hits, 0, count);
            shooting.DelayTimer += Quillo.Engine.Time.deltaTime;
        }
    }

    /// <summary>
    /// Adds the car behind a collider to the candidates, once per collider passed in, unless it has
    /// no rigid body or linked entity, is the drone's owner or is out of view.
    /// </summary>
    private void Consider(Collider hit, GameEntity? owner, Quillo.Engine.Rendering.Camera? camera)
    {
        if (hit.attachedRigidbody is not { } body)
            return;
        var o = body.gameObject;
        if (EntityLinkRegistry.FindEntity(o) is not GameEntity car || car == owner)
            return;
        // The box tested is that of the car's first collider, not the one hit, so all hits on one
        // car pass or fail together.
        var first = o.GetComponentInChildren<Collider>();
        if (camera == null || first == null)
            return;
        var box = first.bounds;
        if (!camera.IsVisible(Quillo.Engine.Rendering.Bounds.FromMinMax(box.Min, box.Max)))
            return;
        _candidates.Add(o.transform);
    }

    private Quillo.Engine.Rendering.Camera? FirstCamera()
    {
        foreach (var entity in _cameras.GetEntities(_cameraBuffer))
            return entity.camera.camera;
        return null;
    }
}
