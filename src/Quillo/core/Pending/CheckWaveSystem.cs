/*
 * Provides a stateless system; its constructor accepts contexts and does nothing further.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckWaveSystem : ISystem
{
    public CheckWaveSystem(Contexts contexts) { }
}
