/*
 * Defines a Pending-marked ISystem; its constructor records no home position.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DroneFreezerReturnToHomeSystem : ISystem
{
    public DroneFreezerReturnToHomeSystem(Contexts contexts) { }
}
