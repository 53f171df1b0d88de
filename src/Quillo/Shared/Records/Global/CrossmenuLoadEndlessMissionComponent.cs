using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the endless tournaments, at a tournament when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadEndlessMissionComponent : IComponent
{
    public bool loadMap;
    public int idTournament;
}
