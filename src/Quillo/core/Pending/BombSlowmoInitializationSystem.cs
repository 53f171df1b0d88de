/*
 * Takes contexts and a nullable save loader, and uses neither during construction.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class BombSlowmoInitializationSystem : ISystem
{
    public BombSlowmoInitializationSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
