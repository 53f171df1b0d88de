using Quillo.Shared.Records.Game;

namespace Quillo.Features.Driving;

/// <summary>Damage requests the damage systems apply: the request names its type, amount, target and caster.</summary>
internal static class VehicleDamage
{
    public static void Deal(GameContext game, GameEntity? target, float value, ETypeDamage type, GameEntity? caster)
    {
        if (target == null)
            return;
        var request = game.CreateEntity();
        request.AddDamage(type, value, target);
        if (caster == null)
            return;
        request.AddDamageCaster(caster);
        target.ReplaceDamageCaster(caster);
    }
}
