using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Features.Driving;

/// <summary>Finish object waiting to be activated; removed once activated.</summary>
[Game]
[Unique]
public sealed class FinishActivatorComponent : IComponent
{
    public FinishPrefabInfo? FinishPrefab;
}
