/*
 * Declares the pending rocket launcher system; its constructor accepts a null save loader.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;

namespace Quillo.Core.Pending;

[Pending]
public sealed class RocketLauncherSystem : ISystem
{
    public RocketLauncherSystem(Contexts contexts, EntitySaveLoader? saveLoader) { }
}
