/*
 * Each frame SkillRegeneration.Step advances a car's shield progress and reports when a whole
 * shield is earned. The count and the progress live in two components, and each is put back after
 * it changes.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Events;

/// <summary>Shield regeneration: one shield at a time comes back while the stock is below its limit.</summary>
public sealed class SeasonEvent_ShieldsRegenSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SeasonEvent_ShieldsRegenSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ShieldsRegenSkill, GameMatcher.ShieldsSkill));

    public void Execute()
    {
        var dt = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var regen = car.shieldsRegenSkill;
            var shields = car.shieldsSkill;
            // Progress is passed by reference, so Step writes straight into the component. Base
            // speed 0.25 with a bonus of 100 gives 0.5 a second, one shield every 2 s; progress
            // restarts at 0, so a frame yields one shield at most.
            if (SkillRegeneration.Step(ref regen.Progress, shields.ShieldsCount, shields.ShieldsLimit, regen.BaseRegenSpeed, regen.RegenSpeedBonus, dt))
            {
                shields.ShieldsCount++;
                car.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
            }
            car.ReplaceComponent(GameComponentsLookup.ShieldsRegenSkill, regen);
        }
    }
}
