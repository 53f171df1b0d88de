/*
 * Turns a rage input into a launch request on the player, if not dead, which RocketLauncherSystem
 * makes into a salvo. Cleanup then strips the inputs from their entities.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Rockets;

/// <summary>A rage input fires the player's ordinary salvo, paid for with one rocket from the stock.</summary>
public sealed class RageRocketStartSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly IGroup<GameEntity> _inputs;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public RageRocketStartSystem(Contexts contexts) : base(contexts.game)
    {
        _inputs = contexts.game.GetGroup(GameMatcher.RageRocketInput);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.RocketsSkill)
            .NoneOf(GameMatcher.Dead));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RageRocketInput.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The collected entities are not looped over, so several inputs handled together still
        // fire one salvo and cost one rocket.
        var player = _players.GetSingleEntity();
        if (player == null || player.rocketsSkill.RocketsCount <= 0)
            return;
        // Replacing the record, rather than writing its field, is what tells listeners such as
        // HudRocketButton that 1 became 0.
        player.ReplaceRocketsSkill(player.rocketsSkill.RocketsCount - 1, player.rocketsSkill.RocketsLimit);
        if (!player.hasRocketLauncher)
            return;
        var launcher = player.rocketLauncher;
        // Step and scatter are zero: rockets past the last pattern keep its pitch, and none strays
        // at random.
        player.ReplaceLaunchRocket(launcher.launches, 0f, launcher.delayLaunch, 0f, launcher.patternsRockets);
    }

    public void Cleanup()
    {
        foreach (var entity in _inputs.GetEntities(_buffer))
            entity.RemoveRageRocketInput();
    }
}
