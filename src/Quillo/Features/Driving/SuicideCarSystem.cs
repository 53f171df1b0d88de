using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>
/// Kamikaze cars of drag races aim their path at the player. One that has gone by and is
/// <see cref="BehindDistance"/> behind the player (the strip runs along +x, where the spawner drops them) is taken
/// off the road the way a wrecked rival is: disabled (hidden, out of the physics) and no longer steered.
/// </summary>
public sealed class SuicideCarSystem : IExecuteSystem
{
    public const float BehindDistance = 60f;

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SuicideCarSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleSuicide, GameMatcher.CalculateNavMesh));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        var target = player.Position();
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (car.hasGameObj && car.gameObj.goTransform is { } at && at.position.X < target.X - BehindDistance)
            {
                car.RemoveCalculateNavMesh();
                car.isDisabled = true;
                continue;
            }
            car.calculateNavMesh.targetPosition = target;
        }
    }
}
