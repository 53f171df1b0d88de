using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car's finishing place, fixed when it finishes or is eliminated.</summary>
[Game]
public sealed class CurrectFinishPositionComponent : IComponent
{
    public int finishPosition;
}
