/*
 * Declares a Pending-marked system that tracks no kills in its instance.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckKillAllFinishSystem : ISystem
{
    public CheckKillAllFinishSystem(Contexts contexts) { }
}
