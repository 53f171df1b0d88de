/*
 * Declares the pending next career event mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextCareerEventMissionSystem : ISystem
{
    public OpenNextCareerEventMissionSystem(Contexts contexts) { }
}
