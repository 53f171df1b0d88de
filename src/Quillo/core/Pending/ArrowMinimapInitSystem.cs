/*
 * Provides a Pending-marked system; its constructor performs no setup on contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArrowMinimapInitSystem : ISystem
{
    public ArrowMinimapInitSystem(Contexts contexts) { }
}
