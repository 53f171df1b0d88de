/*
 * Accepts contexts and a nullable save loader, without keeping either.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CarDoubleLogicAdd : ISystem
{
    public CarDoubleLogicAdd(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
