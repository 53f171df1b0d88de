namespace Quillo.Features.Seasons.Race;

/// <summary>Who destroyed a season car.</summary>
public static class SeasonKills
{
    /// <summary>The car was destroyed by a hit of the player's.</summary>
    public static bool ByPlayer(GameEntity victim) =>
        !victim.isPlayer && victim.hasDamageCaster && victim.damageCaster.Caster is { isPlayer: true };
}
