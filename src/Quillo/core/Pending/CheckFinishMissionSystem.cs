/*
 * Provides a sealed system whose constructor evaluates no finish condition.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckFinishMissionSystem : ISystem
{
    public CheckFinishMissionSystem(Contexts contexts) { }
}
