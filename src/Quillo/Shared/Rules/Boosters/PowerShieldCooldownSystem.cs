using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// Counts power shields down on game time, telling their listeners the time left every frame; a shield ends at zero
/// or when its car finishes. A shield of time −1 never ends here.
/// </summary>
public sealed class PowerShieldCooldownSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _shielded;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PowerShieldCooldownSystem(Contexts contexts) =>
        _shielded = contexts.game.GetGroup(GameMatcher.PowerShield);

    public void Execute()
    {
        foreach (var car in _shielded.GetEntities(_buffer))
        {
            var shield = car.powerShield;
            if (shield.time == -1f)
                continue;
            shield.time -= Time.deltaTime;
            if (shield.time <= 0f || car.isFinished)
            {
                shield.controller?.DisableShield();
                car.RemovePowerShield();
            }
            else
            {
                car.ReplaceComponent(GameComponentsLookup.PowerShield, shield);
            }
        }
    }
}
