/*
 * Supplies a Pending-marked ISystem that holds neither contexts nor enemy references.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyBombardierSystem : ISystem
{
    public EnemyBombardierSystem(Contexts contexts) { }
}
