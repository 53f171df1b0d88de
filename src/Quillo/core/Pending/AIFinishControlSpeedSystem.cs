/*
 * Provides a Pending-marked ISystem type; its constructor neither reads nor stores contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIFinishControlSpeedSystem : ISystem
{
    public AIFinishControlSpeedSystem(Contexts contexts) { }
}
