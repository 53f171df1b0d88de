/*
 * Provides a Pending-marked system whose constructor restores and records nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarRestoreSystem : ISystem
{
    public CarRestoreSystem(Contexts contexts) { }
}
