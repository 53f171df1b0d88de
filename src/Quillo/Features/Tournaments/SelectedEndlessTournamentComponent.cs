using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The endless tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedEndlessTournamentComponent : IComponent
{
    public int idTournament;
}
