using Quillo.Ecs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Gameplay.Rules.Race;

/// <summary>
/// Dismantles a scene's entities when the scene ends: the scene's lists stop collecting first, so that nothing
/// reacts to the destruction, then every entity tied to a scene object is destroyed and its object unlinked.
/// </summary>
public sealed class TeardownGameSystem : ITearDownSystem
{
    private readonly IReadOnlyList<Systems> _lists;

    /// <param name="lists">The scene's per-frame list and its fixed-step list, in that order.</param>
    public TeardownGameSystem(params Systems[] lists) => _lists = lists;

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
    }
}
