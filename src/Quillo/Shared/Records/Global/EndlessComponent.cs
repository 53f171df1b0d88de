using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Endless tournament and level being played.</summary>
[Global]
[Unique]
public sealed class EndlessComponent : IComponent
{
    public int idTournament;
    public int idLevel;
}
