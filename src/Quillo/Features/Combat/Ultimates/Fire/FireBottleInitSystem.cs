using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Readies the bottle, with its charge animation, as soon as the car's rage is full.</summary>
public sealed class FireBottleInitSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FireBottleInitSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.FireBottleLauncher, GameMatcher.Rage));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
            if (car.rage.Value >= 1f)
                car.fireBottleLauncher.Launcher?.PrepareBottle();
    }
}
