using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// A damage request for the damage systems, made in the given context (the game's own helper always uses the game's
/// shared contexts), with the caster named on the request and on the target.
/// </summary>
public static class UltimateDamage
{
    public static void Deal(GameContext game, GameEntity? target, float amount, ETypeDamage type, GameEntity? caster)
    {
        if (target is not { isEnabled: true })
            return;
        var request = game.CreateEntity();
        request.AddDamage(type, amount, target);
        if (caster is { isEnabled: true })
        {
            request.AddDamageCaster(caster);
            target.ReplaceDamageCaster(caster);
        }
    }
}
