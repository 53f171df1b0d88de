using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Daily tournament and level being played.</summary>
[Global]
[Unique]
public sealed class DayliTournamentComponent : IComponent
{
    public int idTournamnet;
    public int idLevel;
}
