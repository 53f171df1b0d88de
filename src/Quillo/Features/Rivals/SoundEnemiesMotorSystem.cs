using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Rivals;

/// <summary>Once per scene, as soon as the player and an enemy with an engine sound are out, the enemies' engines are made twice as loud.</summary>
public sealed class SoundEnemiesMotorSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private bool _done;

    public SoundEnemiesMotorSystem(Contexts contexts)
    {
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.VehicleMotorSound, GameMatcher.Vehicle)
            .NoneOf(GameMatcher.Player, GameMatcher.Dead, GameMatcher.Disabled));
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        if (_done || _players.count == 0 || _cars.count == 0)
            return;
        _done = true;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            var source = car.vehicleMotorSound.motorSound;
            if (source != null)
                source.volume *= 2f;
        }
    }

    /// <summary>Moves the pitch toward <paramref name="x"/> + <paramref name="currentValue"/> by a share of the gap that grows with the frame time.</summary>
    public static void ChangeSoundValue(AudioSource? sound, float x, float currentValue)
    {
        if (sound == null)
            return;
        var target = x + currentValue;
        sound.pitch += (target - sound.pitch) * Mathf.Clamp(2f * Time.deltaTime, 0f, 1f);
    }
}
