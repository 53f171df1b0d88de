using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>Starts each shielding enemy's idle timer at a random phase, so the field does not raise its shields together.</summary>
public sealed class EnemyPowerShieldRandomizeSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Source of the phases; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public EnemyPowerShieldRandomizeSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.EnemyPowerShield, GameMatcher.Vehicle).Added());

    protected override bool Filter(GameEntity entity) => entity.hasEnemyPowerShield;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var shield = car.enemyPowerShield;
            shield.time = random.Range(-shield.idleTime / 2f, shield.idleTime / 2f);
        }
    }
}
