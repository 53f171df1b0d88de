/*
 * Declares a Pending-marked system whose constructor activates nothing and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ActivatorSystem : ISystem
{
    public ActivatorSystem(Contexts contexts) { }
}
