using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Season AI car: rocket shots still to fire, delay between them.</summary>
[Game]
public sealed class SeasonAiRocketLaunchComponent : IComponent
{
    public int numberOfShots;
    public float delayBetweenShots;
    public float timer;
}
