using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Daily tournament and level being played.</summary>
[Global]
[Unique]
public sealed class DayliTournamentComponent : IComponent
{
    public int idTournamnet;
    public int idLevel;
}
