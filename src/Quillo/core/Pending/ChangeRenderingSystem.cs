/*
 * Defines a Pending-marked system whose construction alters no rendering settings.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ChangeRenderingSystem : ISystem
{
    public ChangeRenderingSystem(Contexts contexts) { }
}
