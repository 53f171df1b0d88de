using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>Finish object waiting to be activated; removed once activated.</summary>
[Game]
[Unique]
public sealed class FinishActivatorComponent : IComponent
{
    public FinishPrefabInfo? FinishPrefab;
}
