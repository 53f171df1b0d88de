using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Car's finishing place, fixed when it finishes or is eliminated.</summary>
[Game]
public sealed class CurrectFinishPositionComponent : IComponent
{
    public int finishPosition;
}
