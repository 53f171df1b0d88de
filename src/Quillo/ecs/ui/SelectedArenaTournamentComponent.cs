using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The arena tournament chosen; -1 for the tutorial tournament.</summary>
[Ui]
[Unique]
public sealed class SelectedArenaTournamentComponent : IComponent
{
    public int idTournament;
}
