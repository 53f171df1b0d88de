/*
 * Rewrites the CurrentTarget of live, enabled non-player vehicles on each run. Execute takes one
 * snapshot of the possible targets and hands it to FindTarget for each seeker, which ranks them by
 * direction alone. The result is written back even when it is null, so an old target is dropped
 * once nothing qualifies.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Features.Seasons.Race;

/// <summary>Every rival aims at the car most straight ahead of it within 50 units; nothing beside or behind counts.</summary>
public sealed class SeasonAIFindTargetSystem : IExecuteSystem
{
    public const float SEARCH_DISTANCE = 50f;
    public const float SQR_SEARCH_DISTANCE = SEARCH_DISTANCE * SEARCH_DISTANCE;

    private readonly IGroup<GameEntity> _seekersGroup;
    private readonly IGroup<GameEntity> _targetsGroup;
    private readonly List<GameEntity> _seekers = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _targets = new(EntityBuffers.Capacity);

    public SeasonAIFindTargetSystem(Contexts contexts)
    {
        _seekersGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.CurrentTarget, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Player));
        _targetsGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj)
            .NoneOf(GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Immunity, GameMatcher.Finished));
    }

    public void Execute()
    {
        if (_seekersGroup.count == 0 || _targetsGroup.count == 0)
            return;
        _targetsGroup.GetEntities(_targets);
        foreach (var seeker in _seekersGroup.GetEntities(_seekers))
        {
            var target = FindTarget(seeker, _targets);
            seeker.ReplaceCurrentTarget(target?.GetTransform(), target, true);
        }
    }

    public static GameEntity? FindTarget(GameEntity seeker, List<GameEntity> targets)
    {
        var own = seeker.GetTransform();
        if (own == null)
            return null;
        GameEntity? best = null;
        var bestScore = 0f;
        foreach (var target in targets)
        {
            var at = target.GetTransform();
            // Rivals can stand in both groups, so a seeker has to be kept from choosing itself.
            if (at == null || at == own)
                continue;
            var offset = at.position - own.position;
            if (offset.LengthSquared() > SQR_SEARCH_DISTANCE)
                continue;
            var length = offset.Length();
            // Two cars on the same spot have no direction between them; the zero vector scores 0
            // and avoids a division by zero.
            var dir = length > 1e-5f ? offset / length : Vector3.Zero;
            var score = Vector3.Dot(own.forward, dir);
            // For a unit forward vector the score is a cosine: a car 10 ahead and 10 aside gets
            // about 0.71 and loses to one 40 straight ahead, which gets 1. Starting from 0 with a
            // strict test rules out the sides and the rear, and on a tie the earlier car in the
            // list stays.
            if (score > bestScore)
            {
                bestScore = score;
                best = target;
            }
        }
        return best;
    }
}
