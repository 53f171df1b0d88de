using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The hub window shows after a new tournament has opened.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CheckOpenNewTournamentComponent : IComponent
{
}
