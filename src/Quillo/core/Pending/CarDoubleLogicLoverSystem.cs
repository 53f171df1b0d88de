/*
 * Takes contexts plus a save loader that may be null, using neither.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarDoubleLogicLoverSystem : ISystem
{
    public CarDoubleLogicLoverSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
