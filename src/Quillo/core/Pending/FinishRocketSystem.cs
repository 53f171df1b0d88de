/*
 * Defines a sealed system; its constructor leaves rockets and contexts unchanged.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class FinishRocketSystem : ISystem
{
    public FinishRocketSystem(Contexts contexts) { }
}
