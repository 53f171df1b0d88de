/*
 * Accepts contexts and a nullable save loader, and retains neither after construction.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CreateTutorialPlayerCarSystem : ISystem
{
    public CreateTutorialPlayerCarSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
