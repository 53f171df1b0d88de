using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Car configuration a season enemy was created from.</summary>
[Game]
public sealed class SeasonEnemyConfigComponent : IComponent
{
    public SCRPlayerCarConfig? config;
}
