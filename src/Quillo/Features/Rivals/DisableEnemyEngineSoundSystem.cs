/*
 * Silences the engine sources of all cars but the player's, in response to the player's death
 * rather than by checking every frame.
 */
using Quillo.Ecs;

namespace Quillo.Features.Rivals;

/// <summary>When the player dies the other cars' engines fall silent.</summary>
public sealed class DisableEnemyEngineSoundSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _engines;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public DisableEnemyEngineSoundSystem(Contexts contexts) : base(contexts.game) =>
        _engines = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleMotorSound).NoneOf(GameMatcher.Player));

    /// <summary>
    /// Fires when an entity comes to match both Player and Dead, so a rival's death does not
    /// trigger it.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Dead).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The triggering entities only signal the moment; the cars to silence come from the group.
        foreach (var car in _engines.GetEntities(_buffer))
        {
            var source = car.vehicleMotorSound.motorSound;
            if (source != null)
                source.enabled = false;
        }
    }
}
