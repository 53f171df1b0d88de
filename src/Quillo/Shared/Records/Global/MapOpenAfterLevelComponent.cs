using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.Global;

/// <summary>Which map, tournament and level to open after a level.</summary>
[Global]
[Unique]
public sealed class MapOpenAfterLevelComponent : IComponent
{
    public bool openMap;
    public bool openTournament;
    public bool autoFind;
    public int idLocation;
    public int idTournament;
    public int idLevel;
}
