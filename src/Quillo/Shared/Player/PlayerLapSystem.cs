/*
 * Copies the lap value to the race screen when an entity with both Player and Lap is collected.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Shows the player's lap on the race screen.</summary>
public sealed class PlayerLapSystem : ReactiveSystem<GameEntity>
{
    private readonly UiContext _ui;

    public PlayerLapSystem(Contexts contexts) : base(contexts.game) => _ui = contexts.ui;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Lap));

    protected override bool Filter(GameEntity entity) => entity.hasLap;

    /// <summary>
    /// Only the first entity is read, which relies on a non-empty list and on a single player.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => _ui.ReplaceHUDLap(entities[0].lap.value);
}
