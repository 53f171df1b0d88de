/*
 * Every frame blends each bomb's local scale by the elapsed share of targetTime, then advances the
 * clock in place; when time is up only the scaling component goes, the entity stays.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>A released bomb grows from its mounted size to full size.</summary>
public sealed class BombVelcroScalingSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _bombs;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public BombVelcroScalingSystem(Contexts contexts) =>
        _bombs = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BombVelcroScaling, GameMatcher.GameObj));

    public void Execute()
    {
        foreach (var bomb in _bombs.GetEntities(_buffer))
        {
            var s = bomb.bombVelcroScaling;
            if (bomb.gameObj.goTransform is { } t)
                t.localScale = System.Numerics.Vector3.Lerp(s.startScaleValue, s.endScaleValue,
                    Quillo.Engine.Mathematics.Mathf.Clamp01(s.targetTime > 0f ? s.currentTime / s.targetTime : 1f));
            // The test is strict, so a targetTime of 0 shows full size on the first frame and
            // drops the component on the next one, given a positive deltaTime.
            if (s.currentTime > s.targetTime)
            {
                if (bomb.gameObj.goTransform is { } end)
                    end.localScale = s.endScaleValue;
                bomb.RemoveBombVelcroScaling();
            }
            else
                s.currentTime += Quillo.Engine.Time.deltaTime;
        }
    }
}
