using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The driver sets the bomb off by hand.</summary>
public sealed class BombVelcroDetonationSystem : ReactiveSystem<GameEntity>
{
    public BombVelcroDetonationSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BombVelcroDetonation.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.isEnabled)
                continue;
            // Cleared whether or not a bomb was live, or a press with no bomb would swallow the next one.
            car.isBombVelcroDetonation = false;
            if (!car.hasBombVelcro)
                continue;
            car.bombVelcro.mine?.Detonate();
            car.RemoveBombVelcro();
        }
    }
}
