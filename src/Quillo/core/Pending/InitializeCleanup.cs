/*
 * Declares the pending InitializeCleanup system; constructing it cleans up nothing by itself.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InitializeCleanup : ISystem
{
    public InitializeCleanup(Contexts contexts) { }
}
