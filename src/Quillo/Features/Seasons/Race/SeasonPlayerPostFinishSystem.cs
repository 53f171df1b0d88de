using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>
/// The player's car once it is out of a season race: its immunity ends, the race HUD fades, its drone and pumpkin
/// go, it brakes to a stop over half a second with its wheels straightened, and two seconds on it is switched off.
/// </summary>
public sealed class SeasonPlayerPostFinishSystem : ReactiveSystem<GameEntity>, ITearDownSystem
{
    public const float SlowTime = 0.5f;
    public const float DisableDelay = 2f;

    private readonly Contexts _context;
    private readonly Func<bool> _cancelled;
    private readonly Action _switchOff;
    private bool _cancelToken;
    // The player's car waiting to be switched off; the one callback, made once, reads it.
    private GameEntity? _finished;

    public SeasonPlayerPostFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _context = contexts;
        _cancelled = () => _cancelToken;
        _switchOff = SwitchOff;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Finished.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            car.RemoveImmunity();
            _context.ui.ReplaceHUDAlpha(0f);
            SeasonCars.HideDroneAndUfo(car);
            _finished = car;
            _context.game.CreateEntity().AddTimerThread(DisableDelay, _switchOff, true);
            if (GameEngine.CurrentOrNull is { } engine)
            {
                engine.StartCoroutine(SeasonCars.SlowDown(car, SlowTime, _cancelled));
                engine.StartCoroutine(StraightenWheels(car));
            }
        }
    }

    private void SwitchOff()
    {
        if (_finished is { isEnabled: true } car)
            car.isDisabled = true;
        _finished = null;
    }

    private static IEnumerator StraightenWheels(GameEntity car)
    {
        yield return null;
        yield return null;
        yield return null;
        if (!car.isEnabled)
            yield break;
        car.ReplaceMovingSide(0f);
        if (car.hasVehicle && car.vehicle.controller?.Stabilizer is { } steering)
            steering.Rotation = 0f;
    }

    public void TearDown() => _cancelToken = true;
}
