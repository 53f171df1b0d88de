using Quillo.Shared.Core;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Features.Race.Finish;
using Quillo.Game;

namespace Quillo.Features.Tutorial;

/// <summary>
/// A step that starts freezes the race over a real second (the acceleration step keeps it running) and shows its
/// hint; a step that ends brings time back and hides the hint. Steps are reported until the tutorial was done once.
/// </summary>
public sealed class ActiveTutorialSystem : IExecuteSystem
{
    /// <summary>Real seconds the time scale takes to reach its target.</summary>
    public const float TweenTime = 1f;

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly TutorialClock _clock;
    private readonly ICollector<UiEntity> _steps;
    private readonly List<UiEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly TutorialKeyInputSystem _keys;
    private int _countRocketTrigger;
    private bool _tweening;
    private float _from;
    private float _to = 1f;
    private float _elapsed;

    public ActiveTutorialSystem(Contexts contexts, QuilloGame game, TutorialClock clock)
    {
        _contexts = contexts;
        _game = game;
        _clock = clock;
        _steps = contexts.ui.CreateCollector(UiMatcher.ActiveTutorial.Added());
        _keys = new TutorialKeyInputSystem(contexts);
    }

    public void Execute()
    {
        // The keys answer the prompt this system shows; the step check hears their input at once.
        _keys.Execute();
        if (_steps.count > 0)
        {
            var collected = _steps.collectedEntities;
            for (var i = 0; i < collected.Count; i++)
                _buffer.Add(collected[i]);
            _steps.ClearCollectedEntities();
            for (var i = 0; i < _buffer.Count; i++)
                if (_buffer[i].hasActiveTutorial)
                    Begin(_buffer[i].activeTutorial.type, _buffer[i].activeTutorial.active);
            _buffer.Clear();
            return;
        }
        if (_tweening)
            Step(_clock.RealDeltaTime);
        else if (_to == 0f)
            HoldStill();
    }

    // A lesson that holds the race keeps holding it when the player comes back from the pause screen, which gives
    // the race its full speed back.
    private void HoldStill()
    {
        var global = _contexts.global;
        if (!global.hasGameState || global.gameState.state is not (GameStateComponent.eGameState.Race or GameStateComponent.eGameState.Start))
            return;
        if (!global.hasTimeScale || global.timeScale.currentTimeScale != 0f)
            global.ReplaceTimeScale(0f);
    }

    private void Begin(TRGTutorial.ETypeTutorial type, bool active)
    {
        float target;
        if (active)
        {
            if (type != TRGTutorial.ETypeTutorial.finishTutorial)
                Report(type);
            target = type == TRGTutorial.ETypeTutorial.acceleration ? 1f : 0f;
        }
        else
        {
            target = 1f;
        }
        _from = _clock.TimeScale;
        _to = target;
        _elapsed = 0f;
        _tweening = true;
        _contexts.ui.CreateEntity().AddShowTutorial(active, type);
    }

    private void Report(TRGTutorial.ETypeTutorial type)
    {
        var done = _game.Progress.IsOpen && _game.Progress.ProgressData.useTutorial;
        var key = "Trigger " + type;
        if (type == TRGTutorial.ETypeTutorial.rocket)
        {
            _countRocketTrigger++;
            if (!done)
                RaceAnalytics.Current.LogEvent("Tutorial Level", key, RaceAnalytics.Number(_countRocketTrigger));
        }
        else if (!done)
        {
            RaceAnalytics.Current.LogEvent("Tutorial Level", key, "Show");
        }
    }

    private void Step(float dt)
    {
        _elapsed += dt;
        var t = Math.Clamp(_elapsed / TweenTime, 0f, 1f);
        _contexts.global.ReplaceTimeScale(_from + (_to - _from) * t);
        if (t >= 1f)
            _tweening = false;
    }
}
