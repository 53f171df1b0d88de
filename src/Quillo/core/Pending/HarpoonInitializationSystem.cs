/*
 * Declares the pending harpoon initialization system; its constructor accepts a null save loader
 * and stores neither argument.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class HarpoonInitializationSystem : ISystem
{
    public HarpoonInitializationSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
