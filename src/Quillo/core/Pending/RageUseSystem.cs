/*
 * Declares the pending rage use system; its constructor accepts a null save loader.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RageUseSystem : ISystem
{
    public RageUseSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
