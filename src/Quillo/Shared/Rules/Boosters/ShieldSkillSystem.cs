/*
 * Turns shield input into a running power shield on the player's entity. The collector wakes on an
 * added ShieldInput, Filter judges the player's state and ignores the input entity itself, and
 * Execute runs once for the whole batch, so it never loops over the presses. It spawns the pooled
 * effect, hooks up its listeners, attaches the shield, makes a second entity that carries the
 * effect's object along with the car, and writes the charges back last.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The shield button spends one of the player's charges on a power shield for the car's shield duration. Pressing it
/// with a shield up, without charges or under a shield curse does nothing; several presses in a frame raise one.
/// </summary>
public sealed class ShieldSkillSystem : ReactiveSystem<InputEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _players;

    public ShieldSkillSystem(Contexts contexts) : base(contexts.input)
    {
        _game = contexts.game;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Nitro));
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.ShieldInput.Added());

    protected override bool Filter(InputEntity entity) =>
        _players.GetSingleEntity() is { hasShieldsSkill: true, hasPowerShield: false, hasShieldBlock: false } player
        && player.shieldsSkill.ShieldsCount >= 1;

    protected override void Execute(List<InputEntity> entities)
    {
        var player = _players.GetSingleEntity()!;
        var skill = player.shieldsSkill;
        var body = PoolEffects.CarTransform(player);
        // Leaving before anything is written means that a missing car transform or a failed spawn
        // costs no charge.
        if (body == null || !PoolEffects.TrySpawn(ETypePoolElement.PowerShield, body.position, out var element))
            return;
        if (Collected(element, 1) is PowerShieldAnimationController ending)
        {
            // A pooled element can bring back a controller that is already listed; adding it again
            // would notify it twice.
            if (!player.hasPowerShieldListener || !player.powerShieldListener.value.Contains(ending))
                player.AddPowerShieldListener(ending);
            if (!player.hasPowerShieldRemovedListener || !player.powerShieldRemovedListener.value.Contains(ending))
                player.AddPowerShieldRemovedListener(ending);
        }
        player.AddPowerShield(PoolEffects.First<PowerShieldController>(element), skill.ShieldDuration, skill.ShieldDuration);
        var follower = _game.CreateEntity();
        follower.AddGameObj(element.Go, element.Go.transform);
        follower.AddObjectFollow(body, Vector3.Zero);
        // One charge goes, so 3 becomes 2, and Time restarts at 0; duration, limit and cooldown
        // are carried over unchanged.
        player.ReplaceShieldsSkill(skill.ShieldDuration, skill.ShieldsCount - 1, skill.ShieldsLimit, 0f, skill.Cooldown);
    }

    private static object? Collected(in PoolElement element, int index) =>
        element.Components is { } components && index < components.Count ? components[index] : null;
}
