using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Car configuration a season enemy was created from.</summary>
[Game]
public sealed class SeasonEnemyConfigComponent : IComponent
{
    public SCRPlayerCarConfig? config;
}
