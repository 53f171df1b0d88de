/*
 * Declares the pending next tutorial mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextTutorialMissionSystem : ISystem
{
    public OpenNextTutorialMissionSystem(Contexts contexts) { }
}
