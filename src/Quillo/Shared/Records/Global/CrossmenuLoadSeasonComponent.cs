using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Request to the main menu: open the season window.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadSeasonComponent : IComponent
{
    public bool loadMission;
}
