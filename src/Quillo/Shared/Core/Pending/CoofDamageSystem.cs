/*
 * An ISystem with no behaviour: its constructor takes the contexts and keeps nothing.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Core.Pending;

[Pending]
public sealed class CoofDamageSystem : ISystem
{
    public CoofDamageSystem(Contexts contexts) { }
}
