/*
 * Declares the pending finish car position system; its constructor accepts a null finish transform
 * and moves nothing.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Core.Pending;

[Pending]
public sealed class InitializationFinishCarPositionSystem : ISystem
{
    public InitializationFinishCarPositionSystem(Contexts contexts, Transform? finishObject) { }
}
