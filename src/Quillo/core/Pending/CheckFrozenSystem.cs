/*
 * Declares a system whose construction neither queries contexts nor stores them.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckFrozenSystem : ISystem
{
    public CheckFrozenSystem(Contexts contexts) { }
}
