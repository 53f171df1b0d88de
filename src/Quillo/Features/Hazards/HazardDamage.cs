using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Hazards;

/// <summary>Damage from track pieces, sent as requests into the race's contexts for the damage systems to apply.</summary>
internal static class HazardDamage
{
    /// <summary>The contexts a piece was handed, else those of the game <paramref name="owner"/> lives in.</summary>
    public static Contexts Of(Contexts? contexts, Component owner) => contexts ?? QuilloGame.Of(owner).Contexts;

    public static void Deal(Contexts? contexts, Component owner, GameEntity target, float amount, ETypeDamage type, GameEntity? caster = null) =>
        VehicleDamage.Deal(Of(contexts, owner).game, target, amount, type, caster);
}
