/*
 * Defines a Pending-marked system; its constructor hides nothing and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableMinimapFinishSystem : ISystem
{
    public DisableMinimapFinishSystem(Contexts contexts) { }
}
