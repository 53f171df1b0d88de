/*
 * Declares a Pending-marked system whose instances keep no strike state.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyRamStrikeSystem : ISystem
{
    public EnemyRamStrikeSystem(Contexts contexts) { }
}
