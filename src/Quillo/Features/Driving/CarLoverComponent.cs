using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>Enemy car that drives at the player for 4 s (state 1), then pauses 3 s.</summary>
[Game]
public sealed class CarLoverComponent : IComponent
{
    public float time;
    public int state;
}
