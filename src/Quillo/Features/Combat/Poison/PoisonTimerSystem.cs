/*
 * Alternates the two phases by adding frame time to the timer of the running one only. The flag
 * kdState is true during the pause; CarPoisonSlipStreamSystem reads it to decide whether the cloud
 * can poison.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Poison;

/// <summary>Switches each poison car between its cloud phase and its pause phase.</summary>
public sealed class PoisonTimerSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public PoisonTimerSystem(Contexts contexts) =>
        _cars = contexts.game.GetGroup(GameMatcher.PoisonSlipStream);

    public void Execute()
    {
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var s = car.poisonSlipStream;
            bool done;
            if (!s.kdState)
            {
                s.timePoisonActive += dt;
                done = s.timePoisonActive >= s.timeNeedPoison;
            }
            else
            {
                s.timeKd += dt;
                done = s.timeKd >= s.timeNeedKd;
            }
            if (!done)
                continue;
            // Both timers restart from zero, so time past the limit is dropped: a 2 s phase that
            // ends at 2.05 does not shorten the next one.
            s.kdState = !s.kdState;
            s.timeKd = 0f;
            s.timePoisonActive = 0f;
        }
    }
}
