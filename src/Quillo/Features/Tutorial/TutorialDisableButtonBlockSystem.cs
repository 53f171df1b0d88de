/*
 * Removes the one-button limit that CheckInputTutorialSystem sets for nitro, rocket and shieldUse,
 * as soon as an ActiveTutorial arrives with active false.
 */
using Quillo.Ecs;

namespace Quillo.Features.Tutorial;

/// <summary>When a step ends every HUD button takes presses again.</summary>
public sealed class TutorialDisableButtonBlockSystem : ReactiveSystem<UiEntity>
{
    private readonly UiContext _ui;

    public TutorialDisableButtonBlockSystem(Contexts contexts) : base(contexts.ui) => _ui = contexts.ui;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ActiveTutorial.Added());

    protected override bool Filter(UiEntity entity) => entity.hasActiveTutorial && !entity.activeTutorial.active;

    protected override void Execute(List<UiEntity> entities)
    {
        // Steering steps set no limit, so the component can be absent; one removal serves the
        // whole batch.
        if (_ui.hasHUDTutorialPermisionBlockButton)
            _ui.RemoveHUDTutorialPermisionBlockButton();
    }
}
