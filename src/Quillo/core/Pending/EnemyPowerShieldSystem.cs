/*
 * Provides a sealed ISystem; its constructor raises no shield in contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyPowerShieldSystem : ISystem
{
    public EnemyPowerShieldSystem(Contexts contexts) { }
}
