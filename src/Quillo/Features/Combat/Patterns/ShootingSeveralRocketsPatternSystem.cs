using Quillo.Ecs;
using Quillo.Shared;

namespace Quillo.Features.Combat.Patterns;

/// <summary>A rival with this pattern queues a burst once it holds that many rockets and its target has no shield, then draws the next burst of one to three.</summary>
public sealed class ShootingSeveralRocketsPatternSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ShootingSeveralRocketsPatternSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketLauncher, GameMatcher.RocketsSkill, GameMatcher.CurrentTarget, GameMatcher.ShootingSeveralRocketsPattern)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player, GameMatcher.Finished, GameMatcher.SeasonAiRocketLaunch));

    public void Execute()
    {
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var pattern = car.shootingSeveralRocketsPattern;
            if (car.rocketsSkill.RocketsCount < pattern.numberOfShots || car.currentTarget.targetEntity is not { hasPowerShield: false })
                continue;
            car.AddSeasonAiRocketLaunch(pattern.numberOfShots, pattern.delay, 0f);
            pattern.numberOfShots = TryYourLuck.Range(1, 4);
        }
    }
}
