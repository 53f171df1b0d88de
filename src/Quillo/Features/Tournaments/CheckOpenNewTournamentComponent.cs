using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The hub window shows after a new tournament has opened.</summary>
[Ui]
[Event(EventTarget.Any)]
public sealed class CheckOpenNewTournamentComponent : IComponent
{
}
