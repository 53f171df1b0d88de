/*
 * Provides a Pending-marked system whose constructor places no cars anywhere.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishGameCarPositionSystem : ISystem
{
    public FinishGameCarPositionSystem(Contexts contexts) { }
}
