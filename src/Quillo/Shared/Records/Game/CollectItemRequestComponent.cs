using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Pick-up request on its own entity, made by <c>TRGCollectObject</c>.</summary>
[Game]
public sealed class CollectItemRequestComponent : IComponent
{
    public int countCollect;
}
