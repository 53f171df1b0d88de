/*
 * Declares the pending TutorialSystemInteracteble system, which holds no state after construction.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialSystemInteractebleSystem : ISystem
{
    public TutorialSystemInteractebleSystem(Contexts contexts) { }
}
