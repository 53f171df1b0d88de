using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Pick-up request on its own entity, made by <c>TRGCollectObject</c>.</summary>
[Game]
public sealed class CollectItemRequestComponent : IComponent
{
    public int countCollect;
}
