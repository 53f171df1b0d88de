/*
 * Declares a sealed ISystem class, not an enum, with an empty constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ArenaEnemiesTypes : ISystem
{
    public ArenaEnemiesTypes(Contexts contexts) { }
}
