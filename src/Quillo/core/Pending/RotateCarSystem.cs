/*
 * Declares the pending car rotation system; constructing it rotates nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RotateCarSystem : ISystem
{
    public RotateCarSystem(Contexts contexts) { }
}
