/*
 * Works on collision records that hold two cars, at least one of them cursed. It picks a giver and
 * a receiver, then either merges copies into the receiver's existing curse component or adds a new
 * component built from them.
 */
using Quillo.Ecs;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>A cursed car passes its curses, fresh, to every car it hits, never back to a curse's own caster.</summary>
public sealed class CurseCollisionSystem : ReactiveSystem<GameEntity>
{
    private readonly List<Curse> _fresh = new();

    public CurseCollisionSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CarCollision.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasCarCollision && entity.carCollision.currentEntity is { } a && entity.carCollision.otherEntity is { } b
        && (a.hasCurse || b.hasCurse);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var record in entities)
        {
            var a = record.carCollision.currentEntity!;
            var b = record.carCollision.otherEntity!;
            // When both are cursed, currentEntity gives and otherEntity receives; curses go one
            // way per record.
            var giver = a.hasCurse ? a : b;
            var receiver = giver == a ? b : a;
            if (!giver.isEnabled || !receiver.isEnabled || !giver.hasCurse || Curses.Protected(receiver))
                continue;
            if (receiver.hasCurse)
            {
                var mine = receiver.curse;
                foreach (var curse in giver.curse.Curses)
                    if (curse.Caster != receiver && mine.TryAddCurse(new Curse(curse)))
                        receiver.ReplaceComponent(GameComponentsLookup.Curse, mine);
                continue;
            }
            _fresh.Clear();
            // The copy restarts the timer: a curse of 10 seconds with 3 left on the giver runs the
            // full 10 on the receiver.
            foreach (var curse in giver.curse.Curses)
                if (curse.Caster != receiver)
                    _fresh.Add(new Curse(curse));
            // The receiver gets a list of its own, as _fresh is cleared and reused for the next
            // record.
            if (_fresh.Count > 0)
                receiver.AddCurse(new List<Curse>(_fresh));
            _fresh.Clear();
        }
    }
}
