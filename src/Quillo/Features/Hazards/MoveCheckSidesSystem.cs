using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>
/// Probes for a wall just ahead of or behind a car along the world's forward axis and shifts the car's lane
/// offset off it.
/// </summary>
public sealed class MoveCheckSidesSystem : IExecuteSystem
{
    public const float Lift = 2f;
    public const float Reach = 4f;

    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public MoveCheckSidesSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CurrentSide, GameMatcher.StabilizerCar));

    public void Execute()
    {
        var mask = LayerMask.GetMask("Ground", "Obs");
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (car.stabilizerCar.controller is not { } stabilizer)
                continue;
            var from = stabilizer.transform.position + new Vector3(0f, Lift, 0f);
            if (Physics.Raycast(from, Vector3.UnitZ, out var hit, Reach, mask, QueryTriggerInteraction.Collide)
                || Physics.Raycast(from, -Vector3.UnitZ, out hit, Reach, mask, QueryTriggerInteraction.Collide))
                stabilizer.zOffset = stabilizer.transform.position.Z - hit.distance - stabilizer.ZPosition;
            car.currentSide.value = stabilizer.zOffset;
        }
    }
}
