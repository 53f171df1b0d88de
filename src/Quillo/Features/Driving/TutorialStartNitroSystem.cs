/*
 * Reacts to ActiveTutorial being added to a UI entity and, when it is a nitro step whose active
 * flag is false, sets isNitroUseInput, the same flag TestDriveDriver writes from the keys and the
 * pad.
 */
using Quillo.Ecs;
using Quillo.Features.Tutorial;

namespace Quillo.Features.Driving;

/// <summary>The nitro lesson presses the nitro control for the player when it opens.</summary>
public sealed class TutorialStartNitroSystem : ReactiveSystem<UiEntity>
{
    private readonly InputContext _input;
    private readonly IGroup<GameEntity> _players;

    public TutorialStartNitroSystem(Contexts contexts) : base(contexts.ui)
    {
        _input = contexts.input;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ActiveTutorial.Added());

    /// <summary>
    /// The component can be gone again by the time a collected entity is filtered, so its presence
    /// is tested before its fields are read.
    /// </summary>
    protected override bool Filter(UiEntity entity) =>
        entity.hasActiveTutorial && entity.activeTutorial.type == TRGTutorial.ETypeTutorial.nitro && !entity.activeTutorial.active;

    protected override void Execute(List<UiEntity> entities)
    {
        if (_players.count > 0)
            _input.isNitroUseInput = true;
    }
}
