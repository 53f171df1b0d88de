using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Pauses the revive window's countdown.</summary>
[Game]
[Unique]
public sealed class StopReviveTimerComponent : IComponent
{
}
