using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Arena;

/// <summary>Arena wave clock: time in the current wave and each wave's length.</summary>
[Game]
[Unique]
[Event(EventTarget.Any)]
public sealed class TimeToNextWaveComponent : IComponent
{
    public float currentTime;
    public int wave;
    public List<float>? timeWaves;
}
