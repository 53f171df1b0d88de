using Quillo.Ecs;

namespace Quillo.Features.Tutorial;

/// <summary>Counts a step's grace period down in real time and lets input through again when it is over.</summary>
public sealed class TutorialSystemInteractebleSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly TutorialClock _clock;

    public TutorialSystemInteractebleSystem(Contexts contexts) : this(contexts, TutorialClock.Engine) { }

    public TutorialSystemInteractebleSystem(Contexts contexts, TutorialClock clock)
    {
        _contexts = contexts;
        _clock = clock;
    }

    public void Execute()
    {
        var game = _contexts.game;
        if (!game.hasTutorialTimerInteracteble || game.tutorialTimerInteracteble.timer <= 0f)
            return;
        var left = game.tutorialTimerInteracteble.timer - _clock.RealDeltaTime;
        game.ReplaceTutorialTimerInteracteble(left);
        if (left <= 0f)
            _contexts.backEnd.isIsInteractebleTutorial = false;
    }
}
