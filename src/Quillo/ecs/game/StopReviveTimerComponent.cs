using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Pauses the revive window's countdown.</summary>
[Game]
[Unique]
public sealed class StopReviveTimerComponent : IComponent
{
}
