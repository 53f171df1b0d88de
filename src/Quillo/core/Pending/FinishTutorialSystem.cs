/*
 * Provides a Pending-marked ISystem whose constructor records no tutorial progress.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishTutorialSystem : ISystem
{
    public FinishTutorialSystem(Contexts contexts) { }
}
