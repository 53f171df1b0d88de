/*
 * Carries a tutorial change from the UI context into the game context: the filter passes only the
 * nitroFollowingOvertake step, and Execute then sets one flag there.
 */
using Quillo.Ecs;
using Quillo.Features.Rivals;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Arena;

/// <summary>Reaching the tutorial's overtake step marks the overtake for the tutorial.</summary>
public sealed class CheckOvertakeEnemySystem : ReactiveSystem<UiEntity>
{
    private readonly GameContext _game;

    public CheckOvertakeEnemySystem(Contexts contexts) : base(contexts.ui) => _game = contexts.game;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ActiveTutorial);

    /// <summary>
    /// The component is tested first, since the entity may have lost it between being collected and
    /// this call.
    /// </summary>
    protected override bool Filter(UiEntity entity) =>
        entity.hasActiveTutorial && entity.activeTutorial.type == TRGTutorial.ETypeTutorial.nitroFollowingOvertake;

    protected override void Execute(List<UiEntity> entities) => _game.isOvertakeEmemy = true;
}
