/*
 * Declares the pending magnet ultimate system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class MagnetUltimateSystem : ISystem
{
    public MagnetUltimateSystem(Contexts contexts) { }
}
