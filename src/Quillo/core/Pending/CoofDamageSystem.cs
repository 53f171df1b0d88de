/*
 * Provides an ISystem with no coefficient field and an empty constructor.
 */
using Quillo.Ecs;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CoofDamageSystem : ISystem
{
    public CoofDamageSystem(Contexts contexts) { }
}
