/*
 * Declares the pending shields-up system; constructing it raises no shield.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ShieldsUpSystem : ISystem
{
    public ShieldsUpSystem(Contexts contexts) { }
}
