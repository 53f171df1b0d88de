/*
 * Accepts contexts and an optional save loader, but construction loads nothing.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CreatePlayerCarSystem : ISystem
{
    public CreatePlayerCarSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
