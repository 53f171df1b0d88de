/*
 * Defines a system whose constructor grants no boosters and reads no contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class EnemyBoosterSystem : ISystem
{
    public EnemyBoosterSystem(Contexts contexts) { }
}
