/*
 * Adds up, in each living vehicle's TimeStop component, the frame time spent below a speed
 * threshold, and creates a RestoreCar entity once the total reaches the limit. Execute does
 * nothing until the back-end context has a waypoints controller or an arena start. Reaching the
 * threshold speed drops the count, so only unbroken slow time adds up.
 */
using Quillo.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Asks for a restore of any car that has stood still, or nearly, for too long.</summary>
public sealed class CheckCarStoppedSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly BackEndContext _backEnd;
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<BackEndEntity> _arenaStarts;
    private readonly List<GameEntity> _buffer = new();
    private readonly float _standTime;
    private readonly float _standSpeed;

    public CheckCarStoppedSystem(Contexts contexts)
    {
        _game = contexts.game;
        _backEnd = contexts.backEnd;
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));
        _arenaStarts = contexts.backEnd.GetGroup(BackEndMatcher.ArenaStart);
        var config = SCRGameConfig.Instance;
        // Without a config instance the limits fall back to 5 seconds and a speed of 2.
        _standTime = config?.timeCheckStopCar ?? 5f;
        _standSpeed = config?.speedCheckStopTime ?? 2f;
    }

    public void Execute()
    {
        if (_cars.count == 0 || (!_backEnd.hasWaypointsController && _arenaStarts.count == 0))
            return;
        var delta = Time.deltaTime;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            // A vehicle without a controller reads as speed 0, so it counts as standing under any
            // positive threshold.
            var speed = car.vehicle.controller?.CurrentSpeed ?? 0f;
            if (speed < _standSpeed)
            {
                var stood = (car.hasTimeStop ? car.timeStop.timeCarStop : 0f) + delta;
                // With a limit of 5, a stored 4.99 plus a frame of 0.02 gives 5.01 and asks for
                // the restore.
                if (_standTime <= stood)
                {
                    _game.CreateEntity().AddRestoreCar(car);
                    // Dropping the count makes the car stand for the full limit again before
                    // another request; otherwise one would be made every frame.
                    if (car.hasTimeStop)
                        car.RemoveTimeStop();
                }
                else
                {
                    car.ReplaceTimeStop(stood);
                }
            }
            else if (car.hasTimeStop && car.timeStop.timeCarStop != 0f)
            {
                car.RemoveTimeStop();
            }
        }
    }
}
