/*
 * Declares the pending PlayerDestroyObstecleToSave system; constructing it saves nothing and keeps
 * no state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class PlayerDestroyObstecleToSaveSystem : ISystem
{
    public PlayerDestroyObstecleToSaveSystem(Contexts contexts) { }
}
