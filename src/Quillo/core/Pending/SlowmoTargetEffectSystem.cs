/*
 * Declares the pending slowmo target effect system; constructing it starts no effect.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SlowmoTargetEffectSystem : ISystem
{
    public SlowmoTargetEffectSystem(Contexts contexts) { }
}
