/*
 * Reacts to newly added rockets by checking each one against the rivals that have a shield skill
 * and no shield or immunity at the moment. CheckRocketTarget only adds a UseDelayedShield with a
 * random delay; it does not raise the shield itself.
 */
using Quillo.Ecs;
using Quillo.Shared;

namespace Quillo.Features.Seasons.Race;

/// <summary>A weak rival a rocket is flying at may raise its shield after a short delay.</summary>
public sealed class SeasonAiPowerShieldUseSystem : ReactiveSystem<GameEntity>
{
    public const float WeakHealth = 0.5f;
    public const float Chance = 40f;

    private readonly IGroup<GameEntity> _aiGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonAiPowerShieldUseSystem(Contexts contexts) : base(contexts.game) =>
        _aiGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ShieldsSkill, GameMatcher.Health, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Immunity, GameMatcher.PowerShield));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Rocket.Added());

    protected override bool Filter(GameEntity entity) => _aiGroup.count > 0;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var rocket in entities)
        {
            // The rocket component may have been removed between collection and this run.
            if (!rocket.hasRocket)
                continue;
            foreach (var ai in _aiGroup.GetEntities(_buffer))
                CheckRocketTarget(rocket, ai);
        }
    }

    private static void CheckRocketTarget(GameEntity rocket, GameEntity ai)
    {
        // A delay already running is left alone, so a second rocket neither restarts it nor rolls
        // again.
        if (rocket.rocket.target != ai.gameObj.goTransform || ai.hasUseDelayedShield)
            return;
        var health = ai.health;
        // The maximum is tested first to keep the division valid, and the roll comes last, so it
        // is made only for weak cars: 50 of 100 health qualifies, 51 does not.
        if (health.maxValue <= 0f || health.value / health.maxValue > WeakHealth || !TryYourLuck.TrueOrNotTrue(Chance))
            return;
        ai.AddUseDelayedShield(TryYourLuck.Range(0.5f, 2f));
    }
}
