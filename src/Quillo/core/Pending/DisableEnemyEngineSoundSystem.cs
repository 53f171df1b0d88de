/*
 * Provides a Pending-marked ISystem whose construction leaves sounds and contexts untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableEnemyEngineSoundSystem : ISystem
{
    public DisableEnemyEngineSoundSystem(Contexts contexts) { }
}
