/*
 * Declares the pending rage decrease system; constructing it changes no rage value.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageDecreaseSystem : ISystem
{
    public RageDecreaseSystem(Contexts contexts) { }
}
