using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>
/// Frost entries multiply into one cap on the car's top speed and halve its engine while they last; the first
/// entry to run out ends the whole frost.
/// </summary>
public sealed class FrostbiteSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public FrostbiteSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Frostbite, GameMatcher.Vehicle));

    public void Execute()
    {
        if (_cars.count == 0)
            return;
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var list = car.frostbite.Frostbites;
            if (car.isDisabled || car.isDead || list.Count == 0)
            {
                car.RemoveFrostbite();
                continue;
            }
            var c = 1f;
            var i = 0;
            while (i < list.Count)
            {
                var entry = list[i];
                c *= Math.Clamp(1f - entry.SlowdownPercentage / 100f, 0f, 1f);
                entry.Duration -= dt;
                if (entry.Duration > 0f)
                {
                    i++;
                    continue;
                }
                list.RemoveAt(i);
                if (i == 0)
                {
                    car.RemoveFrostbite();
                    break;
                }
            }
            // Applied in the last frame too; the trigger system restores the car on its next run.
            if (car.vehicle.controller is { } controller)
            {
                controller.SetAcceleration(0.5f);
                controller.maxVel = controller.maxVelConst * c;
            }
        }
    }
}
