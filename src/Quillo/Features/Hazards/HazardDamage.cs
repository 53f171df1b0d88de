using Quillo.Shared.Records.Game;
using Quillo.Features.Driving;

namespace Quillo.Features.Hazards;

/// <summary>Damage from track pieces, sent as requests into the race's contexts for the damage systems to apply.</summary>
internal static class HazardDamage
{
    public static Contexts Of(Contexts? contexts) => contexts ?? Contexts.sharedInstance;

    public static void Deal(Contexts? contexts, GameEntity target, float amount, ETypeDamage type, GameEntity? caster = null) =>
        VehicleDamage.Deal(Of(contexts).game, target, amount, type, caster);
}
