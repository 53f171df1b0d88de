using Quillo.Ecs;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Garage;

/// <summary>
/// Leaves nothing of the garage behind when its scene goes: linked entities are emptied and unlinked, the list's
/// reactive systems stop collecting, and the Garage context is reset so the next visit starts clean.
/// </summary>
public sealed class GarageTearDownSystem : ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly Func<Systems?> _list;

    public GarageTearDownSystem(Contexts contexts, Func<Systems?> list)
    {
        _contexts = contexts;
        _list = list;
    }

    public void TearDown()
    {
        GameEngine.Current.EntityLinks.DestroyAllLinked(static target =>
        {
            if (target is not Entity entity || !entity.isEnabled)
                return;
            entity.RemoveAllComponents();
            entity.Destroy();
        });
        var list = _list();
        if (list != null)
        {
            list.DeactivateReactiveSystems();
            list.ClearReactiveSystems();
        }
        _contexts.garage.Reset();
    }
}
