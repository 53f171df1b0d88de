using Quillo.Ecs.Markers;
using Quillo.Ecs;
using Quillo.Ecs.Global;
namespace Quillo.Features.Arena;

/// <summary>Arena tournament and level being played.</summary>
[Global]
[Unique]
public sealed class ArenaMissionComponent : IComponent
{
    public int idTournament;
    public int idLevel;
}
