using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
namespace Quillo.Features.Arena;

/// <summary>Request to the main menu: open the arena, at a tournament when asked.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadArenaMissionComponent : IComponent
{
    public bool loadMap;
    public int idTournament;
}
