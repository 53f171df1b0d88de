using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Tutorial;

/// <summary>
/// The acceleration step does not freeze time: the cars lose a little of their horizontal speed each frame until
/// the step is ended through the HUD, or it ends by itself after a few real seconds. The budget is spent once per
/// scene, and ending the step by hand cancels the automatic end for good.
/// </summary>
public sealed class TutorialAutoDisableAccelerationSystem : IExecuteSystem
{
    public const float PERCENTSLOWMO = 0.975f;

    private const float WaitTimer = 4f;

    private readonly Contexts _contexts;
    private readonly TutorialClock _clock;
    private readonly ICollector<UiEntity> _steps;
    private readonly IGroup<GameEntity> _vehicles;
    private readonly List<GameEntity> _taken = new(EntityBuffers.Capacity);
    private float _timer;
    private bool _cancelled;
    private bool _running;

    public TutorialAutoDisableAccelerationSystem(Contexts contexts) : this(contexts, TutorialClock.Engine) { }

    public TutorialAutoDisableAccelerationSystem(Contexts contexts, TutorialClock clock)
    {
        _contexts = contexts;
        _clock = clock;
        _steps = contexts.ui.CreateCollector(UiMatcher.ActiveTutorial.Added());
        _vehicles = contexts.game.GetGroup(GameMatcher.Vehicle);
    }

    public void Execute()
    {
        if (_steps.count > 0)
        {
            var collected = _steps.collectedEntities;
            for (var i = 0; i < collected.Count; i++)
            {
                var entity = collected[i];
                if (!entity.hasActiveTutorial || entity.activeTutorial.type != TRGTutorial.ETypeTutorial.acceleration)
                    continue;
                if (entity.activeTutorial.active)
                {
                    _running = true;
                    _vehicles.GetEntities(_taken);
                }
                else
                {
                    _cancelled = true;
                }
            }
            _steps.ClearCollectedEntities();
        }
        if (_running)
            Step();
    }

    private void Step()
    {
        if (!_cancelled && _timer < WaitTimer)
        {
            _timer += _clock.RealDeltaTime;
            for (var i = 0; i < _taken.Count; i++)
            {
                var car = _taken[i];
                var body = car.hasVehicle ? car.vehicle.controller?.Rigid : null;
                if (body == null)
                    continue;
                var v = body.velocity;
                v.X *= PERCENTSLOWMO;
                v.Z *= PERCENTSLOWMO;
                body.velocity = v;
            }
            return;
        }
        _running = false;
        _taken.Clear();
        if (_cancelled)
            return;
        // The welcome step closing by itself is the normal way on, not a fault: a trace line.
        Debug.Log("Disable acceleration tutorial");
        _contexts.ui.CreateEntity().AddActiveTutorial(TRGTutorial.ETypeTutorial.acceleration, false);
    }
}
