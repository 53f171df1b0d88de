/*
 * Each frame moves one damping value between the scene's default and the in-air setting, then
 * writes it to the camera bodies. Initialize loads the in-air value and the two ease durations,
 * and must run before Execute for them to count. Execute advances one of two timers, depending on
 * whether the car is grounded, and resets the other. The value reached in the air is kept as the
 * starting point of the landing ease.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Player;

/// <summary>
/// Eases the race camera's vertical follow damping towards the car's in-air value while it flies, and back to the
/// default from the last in-air value after it lands.
/// </summary>
public sealed class PlayerInTheAirSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _cameras;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    private float _defaultYDamping;
    private float _needYDamping;
    private float _currentYDamping;
    /// <summary>
    /// Last value written in flight. The landing ease starts here, so a short hop that got only
    /// part of the way returns without a jump.
    /// </summary>
    private float _lastYDamping;
    private float _needInterpolationTime;
    private float _needReverseInterpolationTime;
    private float _currentInterpolationTime;
    private float _currentReverseInterpolationTime;
    /// <summary>
    /// Set at the first flight and not reset; from then on _lastYDamping holds an in-air value.
    /// </summary>
    private bool _hasFlown;

    private readonly SCRPlayerCameraPositionConfig? _config;
    private readonly Quillo.Game.QuilloGame _owner;

    public PlayerInTheAirSystem(Contexts contexts, Quillo.Game.QuilloGame game) : this(contexts, game, null) { }

    /// <summary>With <paramref name="config"/> null, the stored camera settings are read at initialisation.</summary>
    public PlayerInTheAirSystem(Contexts contexts, Quillo.Game.QuilloGame game, SCRPlayerCameraPositionConfig? config)
    {
        _config = config;
        _owner = game;
        _game = contexts.game;
        _cameras = contexts.game.GetGroup(GameMatcher.CameraVel);
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle).NoneOf(GameMatcher.Dead));
    }

    /// <summary>The damping written last.</summary>
    public float CurrentYDamping => _currentYDamping;

    public void Initialize()
    {
        var config = _config ?? SCRPlayerCameraPositionConfig.Of(_owner);
        if (config == null)
            return;
        var progress = _owner.Progress;
        // Without open progress the settings of car 0 are used.
        var car = progress.IsOpen ? progress.ProgressData.chosenCar : 0;
        _needYDamping = config.GetCameraSettings(car).yDampingInAir;
        _needInterpolationTime = config.timeToSetYDampingForAir;
        _needReverseInterpolationTime = config.TimeToResetYDampingForAir;
    }

    public void Execute()
    {
        if (_cameras.count == 0 || _players.count == 0 || !_game.hasCameraDamping)
            return;
        // Read again each frame, so a change of the default takes effect in the middle of an ease.
        _defaultYDamping = _game.cameraDamping.yDamping;
        // Until the car has flown, the landing ease starts from the default itself.
        if (!_hasFlown)
            _lastYDamping = _defaultYDamping;

        var controller = _players.GetEntities(_buffer)[0].vehicle.controller;
        var dt = Time.deltaTime;
        if (controller != null && !controller.Grounded)
        {
            _hasFlown = true;
            _currentInterpolationTime += dt;
            var t = Progress(_currentInterpolationTime, _needInterpolationTime);
            // With a default of 1, an in-air value of 0.2 and a duration of 2 s, 0.5 s of flight
            // gives t = 0.25 and a damping of 0.8.
            _currentYDamping = _defaultYDamping + (_needYDamping - _defaultYDamping) * t;
            _lastYDamping = _currentYDamping;
            // The next landing must start its ease from zero; the grounded branch does the same
            // for the next flight.
            _currentReverseInterpolationTime = 0f;
        }
        else
        {
            _currentReverseInterpolationTime += dt;
            var t = Progress(_currentReverseInterpolationTime, _needReverseInterpolationTime);
            // Continuing from 0.8 with a reset time of 1 s, 0.5 s on the ground gives 0.9; at t =
            // 1 the default is reached and held.
            _currentYDamping = _lastYDamping + (_defaultYDamping - _lastYDamping) * t;
            _currentInterpolationTime = 0f;
        }

        // The buffer held the players until now; it can be refilled because the controller has
        // already been taken from it.
        foreach (var camera in _cameras.GetEntities(_buffer))
        {
            if (camera.cameraVel.transposer is { } body)
                body.yDamping = _currentYDamping;
        }
    }

    /// <summary>
    /// A duration of 0 means the ease is complete at once, and the check keeps 0 / 0 from giving
    /// NaN.
    /// </summary>
    private static float Progress(float time, float total) => total == 0f ? 1f : Math.Clamp(time / total, 0f, 1f);
}
