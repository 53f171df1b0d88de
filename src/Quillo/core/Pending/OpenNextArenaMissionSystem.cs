/*
 * Declares the pending next arena mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextArenaMissionSystem : ISystem
{
    public OpenNextArenaMissionSystem(Contexts contexts) { }
}
