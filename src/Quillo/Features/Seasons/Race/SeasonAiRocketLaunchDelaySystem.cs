/*
 * Lowers each RocketLaunchDelay by the frame time and removes the component once it has run out.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>Counts down a rival's wait before it may fire again.</summary>
public sealed class SeasonAiRocketLaunchDelaySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _rocketLaunchDelayGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonAiRocketLaunchDelaySystem(Contexts contexts) => _rocketLaunchDelayGroup = contexts.game.GetGroup(GameMatcher.RocketLaunchDelay);

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _rocketLaunchDelayGroup.GetEntities(_buffer))
        {
            // Removal waits for the run after the delay reaches zero: 0.5 at steps of 0.25 is used
            // up in two runs and removed in the third.
            if (car.rocketLaunchDelay.delay <= 0f)
                car.RemoveRocketLaunchDelay();
            else
                car.rocketLaunchDelay.delay -= dt;
        }
    }
}
