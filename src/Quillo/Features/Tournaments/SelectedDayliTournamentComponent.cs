/*
 * Plain data with no check of its own; idTournament reads 0 until something sets it.
 */
using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Ui;

namespace Quillo.Features.Tournaments;

/// <summary>The daily tournament chosen.</summary>
[Ui]
[Unique]
public sealed class SelectedDayliTournamentComponent : IComponent
{
    public int idTournament;
}
