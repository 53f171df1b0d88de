using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Arena tournament and level being played.</summary>
[Global]
[Unique]
public sealed class ArenaMissionComponent : IComponent
{
    public int idTournament;
    public int idLevel;
}
