using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The endless tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedEndlessTournamentComponent : IComponent
{
    public int idTournament;
}
