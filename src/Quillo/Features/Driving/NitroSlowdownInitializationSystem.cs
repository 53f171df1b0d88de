/*
 * Wakes when NitroUseInput is added or removed, then sets or clears Deceleration on the rivals.
 * That flag is what puts a rival in the group of NitroSlowdownSystem, which gives it an AIBrake
 * while the player is slowing the others. This class handles the switch-over, including the
 * rivals' speed caps, and that one the running adjustment.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>When the player presses or releases nitro, rivals start or stop being held back.</summary>
public sealed class NitroSlowdownInitializationSystem : ReactiveSystem<InputEntity>
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _rivals;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly SCRAISettingsConfig.AccelerationSettings _settings;

    public NitroSlowdownInitializationSystem(Contexts contexts, QuilloGame game) : base(contexts.input)
    {
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead));
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player, GameMatcher.Dead));
        _settings = NitroDeceleration.Settings(game);
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.NitroUseInput.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => _players.count > 0 && _rivals.count > 0;

    protected override void Execute(List<InputEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        var nitro = player.nitro;
        foreach (var rival in _rivals.GetEntities(_buffer))
        {
            var controller = rival.vehicle.controller;
            // The player's UseNitro value picks the branch, not whether the input is present.
            if (nitro.UseNitro)
            {
                rival.isDeceleration = true;
                // The size check also guards the division. The cap drops only above a fifth of the
                // tank: 30 of 100 passes, 20 of 100 does not.
                if (controller != null && nitro.MaxCapacity > 0f && nitro.CurrentCapacity / nitro.MaxCapacity > 0.2f)
                    controller.maxVel = controller.CurrentSpeed - _settings.decreaseVelocityDelta;
            }
            else
            {
                rival.isDeceleration = false;
                // Once the flag is off the rival has left NitroSlowdownSystem's group, so a brake
                // still on it has to be removed here.
                if (rival.hasAIBrake)
                    rival.RemoveAIBrake();
                if (controller != null)
                    controller.maxVel = controller.maxVelConst;
            }
        }
    }
}
