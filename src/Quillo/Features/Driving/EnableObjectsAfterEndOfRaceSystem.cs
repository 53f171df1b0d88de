/*
 * Starts a pass over the collected decorations when ShowFinish is added, provided the completed
 * task has its win star. The pass outlives Execute, so it is kept in a field for TearDown to
 * cancel.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>When the finish screens start after a win, switches the marked finish decorations on, one a frame.</summary>
public sealed class EnableObjectsAfterEndOfRaceSystem : ReactiveSystem<UiEntity>, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly EndOfRacePass _pass = new();

    public EnableObjectsAfterEndOfRaceSystem(Contexts contexts) : base(contexts.ui) => _contexts = contexts;

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    /// <summary>
    /// Checking the backEnd component here is what lets Execute read its list directly.
    /// </summary>
    protected override bool Filter(UiEntity entity) =>
        _contexts.backEnd.hasEnableObjectsAfterEndOfRace && _contexts.game.hasCompleteTask && _contexts.game.completeTask.winStar;

    protected override void Execute(List<UiEntity> entities) =>
        _pass.Start(_contexts.backEnd.enableObjectsAfterEndOfRace.GetObjects(), static item => item.SetActive(true));

    /// <summary>
    /// Stops an unfinished pass from switching on objects after the systems are torn down.
    /// </summary>
    public void TearDown() => _pass.Cancel();
}
