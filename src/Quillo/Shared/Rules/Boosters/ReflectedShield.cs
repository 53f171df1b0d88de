/*
 * Zeroes the power shield's time on a car that reflects, leaving the removal to
 * PowerShieldCooldownSystem.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>A power shield that reflects ends on the countdown's next step.</summary>
public sealed class ReflectedShield : ReactiveSystem<GameEntity>
{
    public ReflectedShield(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.PowerShield, GameMatcher.Reflected).Added());

    protected override bool Filter(GameEntity entity) => entity.hasPowerShield && entity.hasReflected;

    protected override void Execute(List<GameEntity> entities)
    {
        // Subtracting the frame's time from 0 leaves it at or below 0, so the countdown ends the
        // shield, even one whose time was −1.
        foreach (var car in entities)
            car.powerShield.time = 0f;
    }
}
