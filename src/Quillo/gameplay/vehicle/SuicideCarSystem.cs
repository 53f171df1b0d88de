/*
 * Copies the player's position into the navigation target of each car that has both VehicleSuicide
 * and CalculateNavMesh. It does so on every Execute, so the target keeps up with a moving player.
 */
using Quillo.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Kamikaze cars of drag races aim their path at the player.</summary>
public sealed class SuicideCarSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new();

    public SuicideCarSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleSuicide, GameMatcher.CalculateNavMesh));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        var player = _players.GetSingleEntity();
        // Without a player the cars keep the target they were last given.
        if (player == null)
            return;
        var target = player.Position();
        foreach (var car in _cars.GetEntities(_buffer))
            car.calculateNavMesh.targetPosition = target;
    }
}
