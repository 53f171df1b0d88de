using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Records.Game;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Seasons.Config;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// Season rockets may reach cars behind a power shield; the shield swallows them and the season damage cancels their hit.
/// On a day whose task is destroying rivals, a rocket that strikes a car head-on takes at least a
/// <see cref="KillDayHitsToWreck"/>th of that car's full health: a season car carries twice its health and rivals are
/// drawn at the player's level, so with the launcher's own damage (about 80 against 2,000 to 5,700) no rival would ever
/// fall to the rockets of a race.
/// </summary>
public sealed class SeasonRocketCollisionSystem : RocketCollisionSystem
{
    /// <summary>Direct rocket hits that wreck any car on a kill day, whatever its level.</summary>
    public const int KillDayHitsToWreck = 5;

    private readonly GameContext _game;

    public SeasonRocketCollisionSystem(Contexts contexts) : base(contexts) => _game = contexts.game;

    protected override bool TargetFilter(GameEntity target) => true;

    protected override void DealDamage(float value, ETypeDamage type, GameEntity target, bool isMainTarget, GameEntity? caster) =>
        target.DealDamage(KillDayDamage(value, type, target, isMainTarget, SeasonDay.Is(_game, ETypeGlobalTask.KillEnemy)), type, caster);

    /// <summary>What a rocket's hit takes from a season car: splash and other days keep the rocket's own damage.</summary>
    public static float KillDayDamage(float value, ETypeDamage type, GameEntity target, bool isMainTarget, bool killDay)
    {
        if (!killDay || !isMainTarget || type != ETypeDamage.Rocket || !target.hasVehicle || !target.hasHealth)
            return value;
        return MathF.Max(value, MathF.Ceiling(target.health.maxValue / KillDayHitsToWreck));
    }
}
