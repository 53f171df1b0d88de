/*
 * Takes contexts to match its constructor signature, without retaining them.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class AddTutorialRageSystem : ISystem
{
    public AddTutorialRageSystem(Contexts contexts) { }
}
