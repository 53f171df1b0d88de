using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>Main-menu marker: the daily tournament has something to play or claim.</summary>
[Ui]
[Unique]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class DailyTournamentComponent : IComponent
{
}
