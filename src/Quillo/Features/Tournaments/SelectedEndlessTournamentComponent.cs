/*
 * Holds a bare id and no logic, so 0 is what an unset choice reads as.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The endless tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedEndlessTournamentComponent : IComponent
{
    public int idTournament;
}
