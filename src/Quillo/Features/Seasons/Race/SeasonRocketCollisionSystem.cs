using Quillo.Features.Combat.Rockets;

namespace Quillo.Features.Seasons.Race;

/// <summary>Season rockets may reach cars behind a power shield; the shield swallows them and the season damage cancels their hit.</summary>
public sealed class SeasonRocketCollisionSystem : RocketCollisionSystem
{
    public SeasonRocketCollisionSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override bool TargetFilter(GameEntity target) => true;
}
