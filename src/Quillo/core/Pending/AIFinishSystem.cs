/*
 * Takes contexts on construction but keeps no reference to them afterwards.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AIFinishSystem : ISystem
{
    public AIFinishSystem(Contexts contexts) { }
}
