/*
 * Declares the pending ReflectedShield system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ReflectedShield : ISystem
{
    public ReflectedShield(Contexts contexts) { }
}
