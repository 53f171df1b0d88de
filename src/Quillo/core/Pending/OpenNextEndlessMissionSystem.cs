/*
 * Declares the pending next endless mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextEndlessMissionSystem : ISystem
{
    public OpenNextEndlessMissionSystem(Contexts contexts) { }
}
