/*
 * Declares the pending SnapObj system; its constructor keeps no contexts reference.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SnapObjSystem : ISystem
{
    public SnapObjSystem(Contexts contexts) { }
}
