/*
 * Declares a sealed ISystem that holds no effect objects or contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseEffectsSystem : ISystem
{
    public CurseEffectsSystem(Contexts contexts) { }
}
