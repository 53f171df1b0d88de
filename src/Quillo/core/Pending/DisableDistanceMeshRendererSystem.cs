/*
 * Provides a sealed ISystem; its constructor switches no renderers on or off.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class DisableDistanceMeshRendererSystem : ISystem
{
    public DisableDistanceMeshRendererSystem(Contexts contexts) { }
}
