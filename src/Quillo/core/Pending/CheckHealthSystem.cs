/*
 * Provides a Pending-marked system; constructing it inspects no health values.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckHealthSystem : ISystem
{
    public CheckHealthSystem(Contexts contexts) { }
}
