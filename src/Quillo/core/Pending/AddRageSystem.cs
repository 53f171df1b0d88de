/*
 * Declares a sealed ISystem whose constructor leaves contexts exactly as passed.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AddRageSystem : ISystem
{
    public AddRageSystem(Contexts contexts) { }
}
