/*
 * Each run copies the cars that hold an immunity time into a reused list, then either takes the
 * frame's time off a car or ends its immunity.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>Counts every car's immunity down and ends it, with its glow, when the time is out.</summary>
public sealed class SeasonImmunityTimeSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _immunityGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonImmunityTimeSystem(Contexts contexts) => _immunityGroup = contexts.game.GetGroup(GameMatcher.ImmunityTime);

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _immunityGroup.GetEntities(_buffer))
        {
            var immunity = car.immunityTime;
            // Tested before the subtraction, so 0.01 left with a 0.02 step stores -0.01 and
            // immunity ends on the next run.
            if (immunity.timeLeft <= 0f)
            {
                car.RemoveImmunityTime();
                car.ActivateImmunity(false, true);
            }
            else
            {
                car.ReplaceImmunityTime(immunity.needTime, immunity.timeLeft - dt);
            }
        }
    }
}
