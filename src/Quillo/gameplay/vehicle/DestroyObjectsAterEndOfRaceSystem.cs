/*
 * Reacts to ShowFinish being added in the UI context and hands the listed objects to an
 * EndOfRacePass, with a destroy action for each item and the asset unload as a separate callback.
 * Filter and Execute together demand a living player, a stored object list and a race that
 * EndOfRaceRules does not see as lost.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>When the finish screens start for a living player, destroys the marked heavy props one a frame, then lets their assets go.</summary>
public sealed class DestroyObjectsAterEndOfRaceSystem : ReactiveSystem<UiEntity>, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _livingPlayers;
    private readonly EndOfRacePass _pass = new();

    public DestroyObjectsAterEndOfRaceSystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
        _livingPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.ShowFinish.Added());

    /// <summary>
    /// The answer depends on the player group alone, not on the entity passed in.
    /// </summary>
    protected override bool Filter(UiEntity entity) => _livingPlayers.count > 0;

    protected override void Execute(List<UiEntity> entities)
    {
        var backEnd = _contexts.backEnd;
        if (!backEnd.hasDestroyObjectsAterEndOfRace || !EndOfRaceRules.NotLost(_contexts.game))
            return;
        _pass.Start(backEnd.destroyObjectsAterEndOfRace.GetListOfGameObjects(), static item => EngineObject.Destroy(item),
            Resources.UnloadUnusedAssets);
    }

    /// <summary>
    /// The pass is spread over frames, so it can still be under way when the systems are torn down.
    /// </summary>
    public void TearDown() => _pass.Cancel();
}
