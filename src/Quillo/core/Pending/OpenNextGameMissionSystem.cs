/*
 * Declares the pending next game mission system; constructing it opens no mission.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class OpenNextGameMissionSystem : ISystem
{
    public OpenNextGameMissionSystem(Contexts contexts) { }
}
