/*
 * Refills rocket stocks over time for entities that have both a reset timer and a rocket skill.
 * Each frame Execute advances the timer of a car below its limit and adds a rocket when the wait
 * is reached.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>A season car's rockets come back one at a time, one every restore time, while the stock is below its limit.</summary>
public sealed class SeasonRocketResetSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _rocketGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonRocketResetSystem(Contexts contexts) =>
        _rocketGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketTimerReset, GameMatcher.RocketsSkill));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _rocketGroup.GetEntities(_buffer))
        {
            var timer = car.rocketTimerReset;
            var rockets = car.rocketsSkill;
            var t = timer.currectTime;
            if (rockets.RocketsCount < rockets.RocketsLimit)
            {
                t += dt;
                if (timer.maxTime <= t)
                {
                    car.ReplaceRocketsSkill(rockets.RocketsCount + 1, rockets.RocketsLimit);
                    // Time past the wait is dropped, so a frame adds one rocket at most.
                    t = 0f;
                }
                car.ReplaceRocketTimerReset(t, timer.maxTime);
            }
            else if (t != 0f)
            {
                // A full stock holds the timer at zero, so the next refill takes the whole wait;
                // the check avoids replacing the component every frame.
                car.ReplaceRocketTimerReset(0f, timer.maxTime);
            }
        }
    }
}
