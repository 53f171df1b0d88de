/*
 * Declares the pending inferno gun system; constructing it stores nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InfernoGunSystem : ISystem
{
    public InfernoGunSystem(Contexts contexts) { }
}
