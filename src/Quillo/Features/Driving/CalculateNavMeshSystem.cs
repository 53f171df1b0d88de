using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Navigation;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>
/// Gives AI cars a navigation path to their target point, recomputed at most every
/// <see cref="CalculateNavMeshComponent.TIME"/> seconds. The path starts on the ground under the car's ray pivot.
/// A failed computation is tried again the next frame; the car keeps its last good path meanwhile.
/// </summary>
public sealed class CalculateNavMeshSystem : IExecuteSystem
{
    public const float PredictionTime = 4f;
    public const float GroundReach = 100f;

    /// <summary>Paths made with the system, for the cars' first paths: an arena's wave of cars takes its first ones at once.</summary>
    public const int ReadyPaths = 16;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly int _groundMask;
    private NavigationPath _scratch = new();
    private readonly Stack<NavigationPath> _spares = new(ReadyPaths);

    public CalculateNavMeshSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CalculateNavMesh, GameMatcher.RaycastPivot)
            .NoneOf(GameMatcher.Disabled));
        // The masks are taken once: the layers must carry their names by now.
        VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        _groundMask = LayerMask.GetMask("Ground", "Obs");
        for (var i = 0; i < ReadyPaths; i++)
            _spares.Push(new NavigationPath());
    }

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var request = car.calculateNavMesh;
            request.time += Time.deltaTime;
            if (request.time <= CalculateNavMeshComponent.TIME)
                continue;
            if (car.raycastPivot.raycastPivot is not { } pivot)
                continue;
            NavMesh.avoidancePredictionTime = PredictionTime;
            var start = pivot.position;
            if (Physics.Raycast(start, Vector3Ext.Down, out var hit, GroundReach, _groundMask, QueryTriggerInteraction.Ignore))
                start = hit.point;
            NavMesh.CalculatePath(start, request.targetPosition, NavMesh.AllAreas, _scratch);
            if (_scratch.status == NavigationPathStatus.Invalid)
                continue;
            request.time = 0f;
            // The car keeps the filled path; its previous one is filled next time (a car's first path leaves a ready one).
            var path = _scratch;
            _scratch = car.hasNavAgent && car.navAgent.path is { } previous && !ReferenceEquals(previous, path)
                ? previous
                : _spares.Count > 0 ? _spares.Pop() : new NavigationPath();
            car.ReplaceNavAgent(path, path.status, path.corners);
        }
    }
}
