using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
namespace Quillo.Features.Arena;

/// <summary>Arena tournament and level being played.</summary>
[Global]
[Unique]
public sealed class ArenaMissionComponent : IComponent
{
    public int idTournament;
    public int idLevel;
}
