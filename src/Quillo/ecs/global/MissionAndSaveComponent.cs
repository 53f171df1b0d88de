using Quillo.Ecs.Markers;
using Quillo.Config;

namespace Quillo.Ecs.Global;

/// <summary>Configuration and stored record of the level being played.</summary>
[Global]
[Unique]
public sealed class MissionAndSaveComponent : IComponent
{
    public SCRBaseLevelConfig? config;
    public ProgressCokies.Level? save;
}
