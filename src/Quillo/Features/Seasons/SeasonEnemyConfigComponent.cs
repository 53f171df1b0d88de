using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Config;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Car configuration a season enemy was created from.</summary>
[Game]
public sealed class SeasonEnemyConfigComponent : IComponent
{
    public SCRPlayerCarConfig? config;
}
