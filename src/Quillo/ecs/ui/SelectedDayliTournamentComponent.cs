using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Ui;

/// <summary>The daily tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedDayliTournamentComponent : IComponent
{
    public int idTournament;
}
