/*
 * Counts rivals against wrecked rivals whenever a non-player entity gains Dead during a
 * RocketTutorial task, and when the counts match sets a timer whose callback raises the
 * finishTutorial step.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;

namespace Quillo.Features.Tutorial;

/// <summary>In the rocket lesson, once every rival car is destroyed the tutorial finishes a moment later.</summary>
public sealed class CheckKillAllTutorialSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Real seconds between the last rival's end and the tutorial's finish.</summary>
    public const float FinishDelay = 1.5f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _rivals;
    private readonly IGroup<GameEntity> _deadRivals;
    private readonly Action _finish;

    public CheckKillAllTutorialSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _rivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player));
        // A subset of _rivals, so equal counts mean no rival is left: with three rivals, two dead
        // gives 3 against 2 and the lesson goes on.
        _deadRivals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.Dead).NoneOf(GameMatcher.Player));
        _finish = Finish;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Dead.Added());

    protected override bool Filter(GameEntity entity)
    {
        // The task is looked up at each death, and a missing game task or null task list rejects
        // the entity.
        var game = _contexts.game;
        return !entity.isPlayer && game.hasGameTask && game.gameTask.AllGameTask is { } tasks
            && tasks.Contains(ETypeTask.RocketTutorial);
    }

    protected override void Execute(List<GameEntity> entities)
    {
        if (_rivals.count == _deadRivals.count)
            _contexts.game.CreateEntity().AddTimerThread(FinishDelay, _finish, false);
    }

    /// <summary>
    /// ActiveTutorialSystem answers this step by easing time to 0, and TRGTutorial.Completed then
    /// keeps later gates from starting lessons.
    /// </summary>
    private void Finish() =>
        _contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.finishTutorial, true);
}
