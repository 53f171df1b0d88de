using Quillo.Shared.Records.Game;
using Quillo.Engine;

namespace Quillo.Progress;

/// <summary>A static object that rockets damage as they enter its trigger.</summary>
public class CONEnemyStaticRocket : CONEnemyStaticBase
{
    public override void OnTrigger(SceneObject? other) => SetDamage(other);

    /// <summary>A rocket's entry deals its damage to this object, of the rocket kind and with no caster.</summary>
    public void SetDamage(SceneObject? other)
    {
        var rocket = LinkedEntity(other);
        if (rocket is not { hasRocket: true } || _staticEntity is null)
        {
            return;
        }
        // The damage request the damage systems read: its own entity naming the kind, the amount and the target.
        Game.Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, rocket.rocket.damage, _staticEntity);
    }
}
