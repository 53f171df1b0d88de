/*
 * Reacts to ShowFinish being added in the UI context and hands the listed objects to an
 * EndOfRacePass that deactivates them. Nothing is destroyed, so the objects stay in memory and no
 * asset unload is passed along. A living player, a stored list and a race not lost are all
 * required.
 */
using Quillo.Ecs;

namespace Quillo.Gameplay.Vehicle;

/// <summary>When the finish screens start for a living player, switches the marked track objects off, one a frame.</summary>
public sealed class DisableObjectsAfterEndOfRaceSystem : ReactiveSystem<UiEntity>, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _livingPlayers;
    private readonly EndOfRacePass _pass = new();

    public DisableObjectsAfterEndOfRaceSystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
        _livingPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    protected override bool Filter(UiEntity entity) => _livingPlayers.count > 0;

    protected override void Execute(List<UiEntity> entities)
    {
        var backEnd = _contexts.backEnd;
        // The list component is optional; without it there is nothing to start and the event is
        // dropped.
        if (!backEnd.hasDisableObjectsAterEndOfRace || !EndOfRaceRules.NotLost(_contexts.game))
            return;
        _pass.Start(backEnd.disableObjectsAterEndOfRace.GetListOfGameObjects(), static item => item.SetActive(false));
    }

    /// <summary>
    /// Cancelled here because a pass running one item a frame can outlast the event that started
    /// it.
    /// </summary>
    public void TearDown() => _pass.Cancel();
}
