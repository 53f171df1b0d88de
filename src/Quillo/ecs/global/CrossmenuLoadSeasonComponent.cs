using Quillo.Ecs.Markers;
namespace Quillo.Ecs.Global;

/// <summary>Request to the main menu: open the season window.</summary>
[Global]
[Unique]
public sealed class CrossmenuLoadSeasonComponent : IComponent
{
    public bool loadMission;
}
