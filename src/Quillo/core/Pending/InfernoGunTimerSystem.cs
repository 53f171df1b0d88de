/*
 * Declares the pending inferno gun timer system; its constructor starts no timer.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InfernoGunTimerSystem : ISystem
{
    public InfernoGunTimerSystem(Contexts contexts) { }
}
