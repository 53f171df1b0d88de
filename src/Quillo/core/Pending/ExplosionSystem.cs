/*
 * Provides a system whose constructor spawns nothing and leaves contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class ExplosionSystem : ISystem
{
    public ExplosionSystem(Contexts contexts) { }
}
