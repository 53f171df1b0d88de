using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Endless tournament and level being played.</summary>
[Global]
[Unique]
public sealed class EndlessComponent : IComponent
{
    public int idTournament;
    public int idLevel;
}
