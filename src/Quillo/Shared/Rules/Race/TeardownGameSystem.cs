using Quillo.Ecs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Rules.Race;

/// <summary>
/// Dismantles a scene's entities when the scene ends: the scene's lists stop collecting first, so that nothing
/// reacts to the destruction, then every entity tied to a scene object is destroyed and its object unlinked.
/// Last, what is left of the race in the Game, BackEnd and Temporary contexts goes too: the counters, flags and
/// requests of one race must not meet the next (a restarted race would find its finish flag already raised and
/// two coin counters where there must be one).
/// </summary>
public sealed class TeardownGameSystem : ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly IReadOnlyList<Systems> _lists;

    /// <param name="lists">The scene's per-frame list and its fixed-step list, in that order.</param>
    public TeardownGameSystem(Contexts contexts, params Systems[] lists)
    {
        _contexts = contexts;
        _lists = lists;
    }

    public void TearDown()
    {
        foreach (var list in _lists)
        {
            list.DeactivateReactiveSystems();
            list.ClearReactiveSystems();
        }
        GameEngine.CurrentOrNull?.EntityLinks.DestroyAllLinked(static linked =>
        {
            if (linked is Entity { isEnabled: true } entity)
                entity.Destroy();
        });
        _contexts.game.DestroyAllEntities();
        _contexts.backEnd.DestroyAllEntities();
        _contexts.temporary.DestroyAllEntities();
    }
}
