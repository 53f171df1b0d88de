using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>Finish object waiting to be activated; removed once activated.</summary>
[Game]
[Unique]
public sealed class FinishActivatorComponent : IComponent
{
    public FinishPrefabInfo? FinishPrefab;
}
