/*
 * Declares the pending tutorial shield trigger system, whose constructor leaves the contexts
 * untouched.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialShieldTriggerSystem : ISystem
{
    public TutorialShieldTriggerSystem(Contexts contexts) { }
}
