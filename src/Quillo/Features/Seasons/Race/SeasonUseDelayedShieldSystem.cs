/*
 * Counts each car's shield delay down in place and, when it has run out, swaps the delay component
 * for a raised shield.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>Raises a rival's power shield once the delay it asked for has passed, spending one of its shields.</summary>
public sealed class SeasonUseDelayedShieldSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _delayedShieldGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonUseDelayedShieldSystem(Contexts contexts) => _delayedShieldGroup = contexts.game.GetGroup(GameMatcher.UseDelayedShield);

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _delayedShieldGroup.GetEntities(_buffer))
        {
            var delayed = car.useDelayedShield;
            // Checked before subtracting: a delay of 0.5 with frames of 0.25 reaches 0 in the
            // second frame and raises the shield in the third.
            if (delayed.Delay <= 0f)
            {
                car.RemoveUseDelayedShield();
                car.UsePowerShield(true);
            }
            else
            {
                delayed.Delay -= dt;
            }
        }
    }
}
