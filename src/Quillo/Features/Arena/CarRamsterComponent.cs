using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Race enemy that rams the player: state (1 when ramming) and timer.</summary>
[Game]
public sealed class CarRamsterComponent : IComponent
{
    public int state;
    public float time;
}
