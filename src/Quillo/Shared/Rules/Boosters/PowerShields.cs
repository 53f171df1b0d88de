using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine.Mathematics;
using Quillo.Features.Driving;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Raises power shields for cars other than through the shield button (the AI and season rules): nothing while the
/// car is shielded, cursed or has no shields at all; a real shield needs and spends a charge, quietly (the car's
/// shield listeners are not told), a free one costs nothing.
/// </summary>
public sealed class PowerShields : IPowerShields
{
    private readonly GameContext _game;

    public PowerShields(Contexts contexts) => _game = contexts.game;

    public void UsePowerShield(GameEntity car, bool useRealShield)
    {
        if (!car.isEnabled || car.hasShieldBlock || car.hasPowerShield || !car.hasShieldsSkill)
            return;
        var skill = car.shieldsSkill;
        if (useRealShield && skill.ShieldsCount == 0)
            return;
        var body = PoolEffects.CarTransform(car);
        if (body == null || !PoolEffects.TrySpawn(ETypePoolElement.PowerShield, body.position, out var element))
            return;
        car.AddPowerShield(PoolEffects.First<PowerShieldController>(element), skill.ShieldDuration, skill.ShieldDuration);
        var follower = _game.CreateEntity();
        follower.AddGameObj(element.Go, element.Go.transform);
        follower.AddObjectFollow(body, Vector3.Zero);
        if (useRealShield)
            skill.ShieldsCount -= 1;
    }

    /// <summary>True with <paramref name="chance"/> percent.</summary>
    public static bool TrueOrNotTrue(float chance) =>
        SeededRandom.Shared.Range(float.Epsilon, 100f) <= Math.Clamp(chance, 0f, 100f);
}
