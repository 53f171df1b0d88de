using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The hub window shows after a new tournament has opened.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CheckOpenNewTournamentComponent : IComponent
{
}
