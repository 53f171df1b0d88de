/*
 * Provides a stateless ISystem whose constructor only satisfies the contexts signature.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BoostersTakingSystem : ISystem
{
    public BoostersTakingSystem(Contexts contexts) { }
}
