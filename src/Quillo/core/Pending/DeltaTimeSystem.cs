/*
 * Provides a system that neither samples nor stores time when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DeltaTimeSystem : ISystem
{
    public DeltaTimeSystem(Contexts contexts) { }
}
