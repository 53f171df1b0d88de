using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Config;

namespace Quillo.Shared.Records.Global;

/// <summary>Configuration and stored record of the level being played.</summary>
[Global]
[Unique]
public sealed class MissionAndSaveComponent : IComponent
{
    public SCRBaseLevelConfig? config;
    public ProgressCokies.Level? save;
}
