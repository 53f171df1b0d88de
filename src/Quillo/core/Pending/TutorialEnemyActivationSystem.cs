/*
 * Declares the pending tutorial enemy activation system; constructing it activates no enemy.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialEnemyActivationSystem : ISystem
{
    public TutorialEnemyActivationSystem(Contexts contexts) { }
}
