/*
 * Works through the curses of each car that has both a curse and health. Execute either lifts the
 * whole component, when the car is out or its list is empty, or pays each curse its share for the
 * frame through UltimateDamage.Deal and counts that share on the curse itself. A curse leaves the
 * list once its time is up, and a component whose list has run empty is removed on the next run.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Each curse on a car deals its whole damage evenly over its time, then lifts; death lifts them all.</summary>
public sealed class CurseDamageSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cursed;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public CurseDamageSystem(Contexts contexts)
    {
        _game = contexts.game;
        _cursed = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Curse, GameMatcher.Health));
    }

    public void Execute()
    {
        if (_cursed.count == 0)
            return;
        var dt = Quillo.Engine.Time.deltaTime;
        foreach (var car in _cursed.GetEntities(_buffer))
        {
            var curses = car.curse.Curses;
            if (car.isDisabled || car.isDead || curses.Count == 0)
            {
                car.RemoveCurse();
                continue;
            }
            var i = 0;
            while (i < curses.Count)
            {
                var c = curses[i];
                if (c.DamageLeft > 0f)
                {
                    // Capped at what is left: at 10 per second, a 0.1 s frame and 0.4 left, this
                    // deals 0.4 and not 1.
                    var d = MathF.Min(c.DamagePerSecond * dt, c.DamageLeft);
                    UltimateDamage.Deal(_game, car, d, ETypeDamage.Poison, c.Caster);
                    c.IncrementDamageCounter(d);
                }
                if (c.TimeLeft <= 0f)
                {
                    if (c.DamageLeft > 0f)
                    {
                        var rest = c.DamageLeft;
                        UltimateDamage.Deal(_game, car, rest, ETypeDamage.Poison, c.Caster);
                        c.IncrementDamageCounter(rest);
                    }
                    // The next curse slides into slot i, so i stays put; stepping on would skip
                    // one.
                    curses.RemoveAt(i);
                    continue;
                }
                c.IncrementTimer(dt);
                i++;
            }
        }
    }
}
