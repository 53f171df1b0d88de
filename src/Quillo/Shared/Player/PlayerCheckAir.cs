using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Player;

/// <summary>
/// Times how long the player's car flies and raises the in-the-air flag after a second off the ground, except
/// during a barrel roll; the landing after such a flight plays the landing sound. Short hops leave no trace.
/// </summary>
public sealed class PlayerCheckAir : IExecuteSystem
{
    public const float AirDelay = 1f;

    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _players;
    private readonly TemporaryEntity _flag;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private float _timeAir;

    public PlayerCheckAir(Contexts contexts)
    {
        _sound = contexts.sound;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle));
        _flag = contexts.temporary.CreateEntity();
    }

    /// <summary>Seconds the car has been off the ground in this flight.</summary>
    public float TimeAir => _timeAir;

    public void Execute()
    {
        foreach (var car in _players.GetEntities(_buffer))
        {
            var controller = car.vehicle.controller;
            if (controller == null)
                continue;
            if (!controller.Grounded)
            {
                _timeAir += Time.deltaTime;
                if (_timeAir > AirDelay && !_flag.isPlayerAir && !car.hasBarrelRotation)
                    _flag.isPlayerAir = true;
            }
            else if (_flag.isPlayerAir)
            {
                _timeAir = 0f;
                _flag.isPlayerAir = false;
                _sound.CreateEntity().AddAudioManager(Audio.Action.Landing, AudioManagerComponent.ETypePlaySound.Play, false, false);
            }
            else if (_timeAir != 0f)
            {
                _timeAir = 0f;
            }
        }
    }
}
