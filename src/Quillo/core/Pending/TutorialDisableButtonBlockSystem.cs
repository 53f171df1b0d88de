/*
 * Declares the pending tutorial button block system; constructing it changes no buttons.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialDisableButtonBlockSystem : ISystem
{
    public TutorialDisableButtonBlockSystem(Contexts contexts) { }
}
