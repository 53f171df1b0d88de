/*
 * Takes health from each car carrying a poison rate, frame by frame and with no caster;
 * PoisonTypeLevelSystem sets those rates when a poison level begins.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Combat.Poison;

/// <summary>In poison levels every car loses health all race long.</summary>
public sealed class PoisonCarSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PoisonCarSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.PoisonCar));
    }

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        // Scaling by frame time keeps the loss independent of frame rate: 2 per second over a 0.02
        // s frame takes 0.04.
        foreach (var car in _cars.GetEntities(_buffer))
            VehicleDamage.Deal(_game, car, car.poisonCar.dps * dt, ETypeDamage.Trap, null);
    }
}
