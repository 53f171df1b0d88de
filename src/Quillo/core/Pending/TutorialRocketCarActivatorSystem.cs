/*
 * Declares the pending tutorial rocket car activator; its constructor accepts a null save loader
 * and activates nothing.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class TutorialRocketCarActivatorSystem : ISystem
{
    public TutorialRocketCarActivatorSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
