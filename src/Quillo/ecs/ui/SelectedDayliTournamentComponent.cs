using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The daily tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedDayliTournamentComponent : IComponent
{
    public int idTournament;
}
