/*
 * Declares the pending slow-mo enemy reflection system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class SlowMoEnemyReflectionSystem : ISystem
{
    public SlowMoEnemyReflectionSystem(Contexts contexts) { }
}
