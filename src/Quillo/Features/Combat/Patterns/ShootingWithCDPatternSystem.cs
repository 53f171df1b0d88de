using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Combat.Patterns;

/// <summary>A rival with this pattern fires single rockets, one each cooldown, while it has rockets and its target has no shield.</summary>
public sealed class ShootingWithCDPatternSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public ShootingWithCDPatternSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.RocketLauncher, GameMatcher.RocketsSkill, GameMatcher.CurrentTarget, GameMatcher.ShootingWithCDPattern)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player, GameMatcher.Finished, GameMatcher.SeasonAiRocketLaunch));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var pattern = car.shootingWithCDPattern;
            if (pattern.timer <= 0f && car.rocketsSkill.RocketsCount > 0 && car.currentTarget.targetEntity is { hasPowerShield: false })
            {
                car.AddSeasonAiRocketLaunch(1, 0f, 0f);
                pattern.timer = pattern.delay;
            }
            else
            {
                // It keeps falling while the rival waits, so the shot goes at once when it can.
                pattern.timer -= dt;
            }
        }
    }
}
