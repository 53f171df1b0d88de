/*
 * Declares a sealed system whose constructor collects no requests from contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CollectRequestSystem : ISystem
{
    public CollectRequestSystem(Contexts contexts) { }
}
