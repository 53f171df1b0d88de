/*
 * Watches for the rocket launch component being added to a game entity and answers the first
 * launch that is not the player's with a UI entity for the shield step and an analytics event.
 */
using Quillo.Ecs;
using Quillo.Features.Race.Finish;

namespace Quillo.Features.Tutorial;

/// <summary>The first rocket a rival fires opens the shield step; later rockets do not.</summary>
public sealed class TutorialShieldTriggerSystem : ReactiveSystem<GameEntity>
{
    private readonly UiContext _ui;
    private bool _useShield;

    public TutorialShieldTriggerSystem(Contexts contexts) : base(contexts.game) => _ui = contexts.ui;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LaunchRocket.Added());

    protected override bool Filter(GameEntity entity) => !_useShield && !entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        // The list is not read, so several launches in one batch open one step.
        _ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.shieldUse, true);
        RaceAnalytics.Current.LogFirebase("Tutorial_Step5");
        _useShield = true;
    }
}
