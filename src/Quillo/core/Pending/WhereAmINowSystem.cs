/*
 * Declares the pending WhereAmINow system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class WhereAmINowSystem : ISystem
{
    public WhereAmINowSystem(Contexts contexts) { }
}
