/*
 * Declares the pending level type system; its constructor accepts a null save loader or level
 * config and keeps neither.
 */
using Quillo.Ecs;
using Quillo.Core.Entities;
using Quillo.Config;

namespace Quillo.Core.Pending;

[Pending]
public sealed class LevelSetTypeSystem : ISystem
{
    public LevelSetTypeSystem(Contexts contexts, EntitySaveLoader? saveLoader, SCRLevelConfig? levelConfig) { }
}
