/*
 * Declares a stateless ISystem; its constructor performs no checks on contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckCarStoppedSystem : ISystem
{
    public CheckCarStoppedSystem(Contexts contexts) { }
}
