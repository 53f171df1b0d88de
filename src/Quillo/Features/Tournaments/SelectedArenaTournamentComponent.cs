using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The arena tournament chosen; -1 for the tutorial tournament.</summary>
[Ui]
[Unique]
public sealed class SelectedArenaTournamentComponent : IComponent
{
    public int idTournament;
}
