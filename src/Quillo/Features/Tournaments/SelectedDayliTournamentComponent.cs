using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The daily tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedDayliTournamentComponent : IComponent
{
    public int idTournament;
}
