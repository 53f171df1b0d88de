/*
 * Provides a sealed system that moves no entities while being constructed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisabledEnemiesMoveSystem : ISystem
{
    public DisabledEnemiesMoveSystem(Contexts contexts) { }
}
