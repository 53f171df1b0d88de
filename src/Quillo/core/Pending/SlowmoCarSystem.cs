/*
 * Declares the pending slowmo car system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SlowmoCarSystem : ISystem
{
    public SlowmoCarSystem(Contexts contexts) { }
}
