using Quillo.Features.Rivals;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// A season rival the player kills bursts into health and nitro pickups that fly to the player, who then gets the
/// rival's reward, as in every race; rivals killed by anyone else leave nothing. Season races leave it out of their
/// lists; it runs only where a list adds it.
/// </summary>
public sealed class SeasonEnemyBoosterSystem : EnemyBoosterSystem
{
    public SeasonEnemyBoosterSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override bool Filter(GameEntity entity) => SeasonKills.ByPlayer(entity);
}
