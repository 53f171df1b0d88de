using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// Last in the Sound list: forgets the sounds that have ended (neither playing nor paused) and the scene sources
/// whose objects are gone, as after a scene change. Nothing is judged while the listener is paused.
/// </summary>
public sealed class CleanupSoundSystem : ICleanupSystem
{
    private readonly IGroup<SoundEntity> _sounds;
    private readonly IGroup<SoundEntity> _additional;
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);

    public CleanupSoundSystem(Contexts contexts)
    {
        _sounds = contexts.sound.GetGroup(SoundMatcher.AudioSound);
        _additional = contexts.sound.GetGroup(SoundMatcher.AudioAdditional);
    }

    public void Cleanup()
    {
        if (AudioListener.pause) return;
        foreach (var entity in _sounds.GetEntities(_buffer))
        {
            var action = entity.audioSound.action;
            if (action != null)
            {
                if (action.IsPlaying || action.IsPause) continue;
                action.Stop();
                Audio.Recycle(action);
            }
            entity.Destroy();
        }
        foreach (var entity in _additional.GetEntities(_buffer))
        {
            if (!entity.hasAudioAdditional || !EngineObject.IsAlive(entity.audioAdditional.additionalSound)) entity.Destroy();
        }
    }
}
