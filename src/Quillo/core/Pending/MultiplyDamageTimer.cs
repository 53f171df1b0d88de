/*
 * Declares the pending multiply damage timer, an ISystem whose constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MultiplyDamageTimer : ISystem
{
    public MultiplyDamageTimer(Contexts contexts) { }
}
