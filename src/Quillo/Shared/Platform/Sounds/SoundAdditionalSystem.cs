/*
 * Compares the stored volumes on each Execute with the pair applied last and, when either differs,
 * writes the sound volume to the AudioAdditional sources and the engine volume to the vehicle
 * engines. Initialize takes the stored pair as the starting point, so the first Execute writes
 * nothing unless a value has moved since. Both methods do nothing while the progress is not open.
 */
using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// When the player changes the stored sound or engine volume, the scene's own sources take the sound volume and
/// the cars' engines the engine volume.
/// </summary>
public sealed class SoundAdditionalSystem : IInitializeSystem, IExecuteSystem
{
    private readonly IGroup<SoundEntity> _additional;
    private readonly IGroup<GameEntity> _engines;
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _engineBuffer = new(EntityBuffers.Capacity);
    private float _soundValue;
    private float _engineVolume;
    private readonly ProgressCokies.GameProgress _progress;

    public SoundAdditionalSystem(Contexts contexts, Quillo.Game.QuilloGame game)
    {
        _progress = game.Progress;
        _additional = contexts.sound.GetGroup(SoundMatcher.AudioAdditional);
        _engines = contexts.game.GetGroup(GameMatcher.VehicleEngineSound);
    }

    public void Initialize()
    {
        // While the progress is not open both fields stay 0, so the first Execute after it opens
        // applies any non-zero stored volume.
        if (!_progress.IsOpen) return;
        var progress = _progress.ProgressData;
        _soundValue = progress.soundValue;
        _engineVolume = progress.engineVolume;
    }

    public void Execute()
    {
        if (!_progress.IsOpen) return;
        var progress = _progress.ProgressData;
        var sound = progress.soundValue;
        var engine = progress.engineVolume;
        // One change rewrites both groups: sound going from 0.8 to 0.5 also sets the engines again
        // to their unchanged volume.
        if (sound == _soundValue && engine == _engineVolume) return;
        foreach (var entity in _additional.GetEntities(_buffer))
        {
            var controller = entity.audioAdditional.additionalSound;
            if (EngineObject.IsAlive(controller)) controller.Volume = sound;
        }
        foreach (var car in _engines.GetEntities(_engineBuffer))
        {
            var engineSound = car.vehicleEngineSound.engineSound;
            if (EngineObject.IsAlive(engineSound)) engineSound.Volume = engine;
        }
        _soundValue = sound;
        _engineVolume = engine;
    }
}
