/*
 * Provides a Pending-marked system whose constructor computes and stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckMaxRangSystem : ISystem
{
    public CheckMaxRangSystem(Contexts contexts) { }
}
