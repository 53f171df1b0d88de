/*
 * Points first-placed rivals that carry the pattern at the car in second place. Each Execute
 * gathers the eligible targets once, then searches them for every seeker and overwrites its
 * current target. With no seekers or no eligible targets it returns early and existing targets
 * stay.
 */
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Combat.Patterns;

/// <summary>A leading rival with this pattern aims at the car right behind it.</summary>
public sealed class ShootingBackPatternSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _seekers;
    private readonly IGroup<GameEntity> _targets;
    private readonly List<GameEntity> _seekerBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _targetBuffer = new(EntityBuffers.Capacity);

    public ShootingBackPatternSystem(Contexts contexts)
    {
        _seekers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CurrentTarget, GameMatcher.Position, GameMatcher.ShootingBackPattern)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));
        _targets = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.Position)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Immunity, GameMatcher.Finished));
    }

    public void Execute()
    {
        if (_seekers.count == 0 || _targets.count == 0)
            return;
        _targets.GetEntities(_targetBuffer);
        foreach (var seeker in _seekers.GetEntities(_seekerBuffer))
        {
            // Places count from the front, so any seeker behind first place keeps the target it
            // has.
            if (seeker.position.position > 1)
                continue;
            var target = FindBackTarget(seeker, _targetBuffer);
            // When no car matches, the target is replaced with nulls, so an old one does not
            // linger.
            seeker.ReplaceCurrentTarget(target?.GetTransform(), target, true);
        }
    }

    public static GameEntity? FindBackTarget(GameEntity seeker, List<GameEntity> targets)
    {
        // A seeker in place 1 looks for exactly place 2. If that car is immune or finished it is
        // not in the list, and the result is null, not the car in place 3.
        var behind = seeker.position.position + 1;
        foreach (var target in targets)
        {
            if (target.position.position == behind)
                return target;
        }
        return null;
    }
}
