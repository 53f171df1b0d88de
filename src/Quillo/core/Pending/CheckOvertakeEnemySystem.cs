/*
 * Defines an ISystem that compares no positions while being constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CheckOvertakeEnemySystem : ISystem
{
    public CheckOvertakeEnemySystem(Contexts contexts) { }
}
