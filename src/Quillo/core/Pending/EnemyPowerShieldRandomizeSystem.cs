/*
 * Defines a Pending-marked system that draws no random values when constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyPowerShieldRandomizeSystem : ISystem
{
    public EnemyPowerShieldRandomizeSystem(Contexts contexts) { }
}
