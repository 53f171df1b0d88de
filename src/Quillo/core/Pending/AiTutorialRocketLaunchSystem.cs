/*
 * Provides an ISystem type whose constructor does no work on contexts.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AiTutorialRocketLaunchSystem : ISystem
{
    public AiTutorialRocketLaunchSystem(Contexts contexts) { }
}
