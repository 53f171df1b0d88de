/*
 * Takes contexts and a nullable save loader; construction creates no entity.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CreateEnemySystem : ISystem
{
    public CreateEnemySystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
