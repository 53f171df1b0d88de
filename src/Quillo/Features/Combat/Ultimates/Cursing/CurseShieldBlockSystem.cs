/*
 * Keeps a car's shield block in step with its curse component. While the car is cursed, the block
 * takes the longest curse time and a raised shield has its time set to zero; when the component
 * goes, the block goes too. CurseShieldBlockTimerSystem counts the block down in between.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>A cursed car cannot raise a shield while its longest curse lasts, and a shield it had up ends.</summary>
public sealed class CurseShieldBlockSystem : ReactiveSystem<GameEntity>
{
    public CurseShieldBlockSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Curse.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.isEnabled)
                continue;
            if (car.hasCurse)
            {
                var longest = car.curse.FindLongestTimeLeft();
                // Curses with 2 s and 5 s left give a block of 5 s.
                car.ReplaceShieldBlock(longest, longest);
                if (car.hasPowerShield)
                    car.powerShield.time = 0f;
            }
            else if (car.hasShieldBlock)
                car.RemoveShieldBlock();
        }
    }
}
