using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Season AI car: rocket shots still to fire, delay between them.</summary>
[Game]
public sealed class SeasonAiRocketLaunchComponent : IComponent
{
    public int numberOfShots;
    public float delayBetweenShots;
    public float timer;
}
