/*
 * Takes contexts and a save loader that may be null, reading neither.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class CreateTryCarPlayerSystem : ISystem
{
    public CreateTryCarPlayerSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
