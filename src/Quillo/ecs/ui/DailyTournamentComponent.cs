using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>Main-menu marker: the daily tournament has something to play or claim.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class DailyTournamentComponent : IComponent
{
}
