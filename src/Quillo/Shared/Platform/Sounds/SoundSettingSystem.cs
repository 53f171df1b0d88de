/*
 * Maps each AudioSetting request to a set of targets and one verb, then applies the verb to as
 * many as three groups: the recorded catalogue sounds through Sounds, the scene's sources through
 * Additional and the vehicle engines through Engines. The music requests touch only the recorded
 * sounds, where backMusic tells music from effects. No entity is destroyed here:
 * SoundManagerSystem.Cleanup removes the request, and CleanupSoundSystem drops the records of
 * sounds that were stopped.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// Carries out the global sound requests: stop, pause or resume everything, the music only, or the other sounds;
/// the scene's own sources and the cars' engines follow the requests that cover them.
/// </summary>
public sealed class SoundSettingSystem : ReactiveSystem<SoundEntity>
{
    private readonly IGroup<SoundEntity> _sounds;
    private readonly IGroup<SoundEntity> _additional;
    private readonly IGroup<GameEntity> _engines;
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Engines come from the game context and are another entity type, so they need a buffer of
    /// their own.
    /// </summary>
    private readonly List<GameEntity> _engineBuffer = new(EntityBuffers.Capacity);

    public SoundSettingSystem(Contexts contexts) : base(contexts.sound)
    {
        _sounds = contexts.sound.GetGroup(SoundMatcher.AudioSound);
        _additional = contexts.sound.GetGroup(SoundMatcher.AudioAdditional);
        _engines = contexts.game.GetGroup(GameMatcher.VehicleEngineSound);
    }

    protected override ICollector<SoundEntity> GetTrigger(IContext<SoundEntity> context) =>
        context.CreateCollector(SoundMatcher.AudioSetting.Added());

    /// <summary>
    /// Execute reads audioSetting without a check, so a request that has lost the component since
    /// it was collected must be dropped here.
    /// </summary>
    protected override bool Filter(SoundEntity entity) => entity.hasAudioSetting;

    protected override void Execute(List<SoundEntity> entities)
    {
        foreach (var request in entities)
        {
            switch (request.audioSetting.globalSoundSetting)
            {
                case AudioSettingComponent.ETypeAudioSetting.StopAll:
                    Sounds(Kind.All, Verb.Stop);
                    Additional(Verb.Stop);
                    Engines(Verb.Stop);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.StopMusic:
                    Sounds(Kind.Music, Verb.Stop);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.StopSound:
                    // The scene's sources are left as they are here; among the stop requests only
                    // StopAll reaches them.
                    Sounds(Kind.Effects, Verb.Stop);
                    Engines(Verb.Stop);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.PauseAll:
                    Sounds(Kind.All, Verb.Pause);
                    Additional(Verb.Pause);
                    Engines(Verb.Pause);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.PauseMusic:
                    Sounds(Kind.Music, Verb.Pause);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.PauseSound:
                    Sounds(Kind.Effects, Verb.Pause);
                    Additional(Verb.Pause);
                    Engines(Verb.Pause);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.ResumeAll:
                    Sounds(Kind.All, Verb.Resume);
                    Additional(Verb.Resume);
                    Engines(Verb.Resume);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.ResumeMusic:
                    Sounds(Kind.Music, Verb.Resume);
                    break;
                case AudioSettingComponent.ETypeAudioSetting.ResumeSound:
                    Sounds(Kind.Effects, Verb.Resume);
                    Additional(Verb.Resume);
                    Engines(Verb.Resume);
                    break;
            }
        }
    }

    /// <summary>
    /// Selects the records Sounds acts on: Music takes those with backMusic set and Effects the
    /// rest, so a record falls in exactly one of the two and All covers both.
    /// </summary>
    private enum Kind
    {
        All,
        Music,
        Effects,
    }

    private enum Verb
    {
        Stop,
        Pause,
        Resume,
    }

    private void Sounds(Kind kind, Verb verb)
    {
        foreach (var entity in _sounds.GetEntities(_buffer))
        {
            var sound = entity.audioSound;
            // SoundManagerSystem records a sound even when it got no player for it.
            if (sound.action == null) continue;
            if (kind == Kind.Music && !sound.backMusic) continue;
            if (kind == Kind.Effects && sound.backMusic) continue;
            switch (verb)
            {
                // Stop leaves the record in the group for CleanupSoundSystem to drop, while a
                // paused sound counts as IsPause there and so keeps its record for a later resume.
                case Verb.Stop: sound.action.Stop(); break;
                case Verb.Pause: sound.action.Pause(); break;
                default: sound.action.Resume(); break;
            }
        }
    }

    private void Additional(Verb verb)
    {
        foreach (var entity in _additional.GetEntities(_buffer))
        {
            var controller = entity.audioAdditional.additionalSound;
            // The controller is tested first because Source is read from it; either may be gone
            // after a scene change while the entity still waits for cleanup.
            if (!EngineObject.IsAlive(controller) || !EngineObject.IsAlive(controller.Source)) continue;
            var source = controller.Source;
            switch (verb)
            {
                case Verb.Stop: source.Stop(); break;
                case Verb.Pause: source.Pause(); break;
                // This is Resume. A source that is already playing is left alone instead of
                // starting over, and a disabled or inactive one is not started.
                default:
                    // A paused source goes on where it was; a stopped one starts again.
                    if (source.voice is { isPaused: true }) source.UnPause();
                    else if (!source.isPlaying && source.isActiveAndEnabled) source.Play();
                    break;
            }
        }
    }

    private void Engines(Verb verb)
    {
        foreach (var car in _engines.GetEntities(_engineBuffer))
        {
            var engine = car.vehicleEngineSound.engineSound;
            if (!EngineObject.IsAlive(engine)) continue;
            switch (verb)
            {
                case Verb.Stop: engine.Stop(); break;
                case Verb.Pause: engine.Pause(); break;
                // Resume calls Play on the engine whether it was paused or stopped, with no look
                // at its state here.
                default: engine.Play(); break;
            }
        }
    }
}
