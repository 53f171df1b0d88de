using Quillo.Ecs;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season racer's name, icon, level and car type, shown in the kill table.</summary>
[Game]
public sealed class PlayerDataComponent : IComponent
{
    public string? name;
    public int iconId;
    public int level;
    public ETypeCar car;
}
