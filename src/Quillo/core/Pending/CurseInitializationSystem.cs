/*
 * Takes contexts and a nullable save loader; its constructor initializes nothing itself.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CurseInitializationSystem : ISystem
{
    public CurseInitializationSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
