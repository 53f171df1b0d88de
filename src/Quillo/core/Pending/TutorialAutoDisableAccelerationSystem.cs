/*
 * Declares the pending tutorial acceleration auto-disable system; constructing it disables
 * nothing.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialAutoDisableAccelerationSystem : ISystem
{
    public TutorialAutoDisableAccelerationSystem(Contexts contexts) { }
}
