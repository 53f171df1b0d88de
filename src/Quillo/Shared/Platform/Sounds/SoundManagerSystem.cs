/*
 * Turns each AudioManager request into calls on the audio classes and records what it started as
 * an entity with AudioSound. Execute picks the work by the request's typePlay; pause, resume, stop
 * and fade-out find their targets by walking those records and comparing typeAction. Fades run as
 * engine coroutines that outlast the Execute call, and CleanupSoundSystem drops a record once its
 * sound has ended. Cleanup destroys the requests, including the AudioSetting ones that
 * SoundSettingSystem carries out, so it must come after both systems have executed.
 */
using System.Collections;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>
/// Carries out the sound requests: plays, pauses, resumes and stops catalogue sounds, fades them in and out, and
/// keeps one Sound entity with <c>AudioSound</c> per playing sound. Requests live one run of the Sound list.
/// </summary>
public sealed class SoundManagerSystem : ReactiveSystem<SoundEntity>, ICleanupSystem
{
    public const float FadeInSeconds = 2f;
    public const float FadeOutSeconds = 1f;

    private readonly SoundContext _context;
    private readonly IGroup<SoundEntity> _sounds;
    private readonly IGroup<SoundEntity> _requests;
    private readonly IGroup<SoundEntity> _settings;
    /// <summary>
    /// Shared by the methods that walk a group, so one loop must finish before another method
    /// refills it: ResumeOrStart has left PauseOrResume's loop before Play can reach StopMusic.
    /// </summary>
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);

    public SoundManagerSystem(Contexts contexts) : base(contexts.sound)
    {
        _context = contexts.sound;
        _sounds = contexts.sound.GetGroup(SoundMatcher.AudioSound);
        _requests = contexts.sound.GetGroup(SoundMatcher.AudioManager);
        _settings = contexts.sound.GetGroup(SoundMatcher.AudioSetting);
    }

    protected override ICollector<SoundEntity> GetTrigger(IContext<SoundEntity> context) =>
        context.CreateCollector(SoundMatcher.AudioManager.Added());

    /// <summary>
    /// Execute reads audioManager without a check, so a request that has lost the component since
    /// it was collected must be dropped here.
    /// </summary>
    protected override bool Filter(SoundEntity entity) => entity.hasAudioManager;

    protected override void Execute(List<SoundEntity> entities)
    {
        foreach (var request in entities)
        {
            var order = request.audioManager;
            switch (order.typePlay)
            {
                case AudioManagerComponent.ETypePlaySound.Play:
                    Play(request, false);
                    break;
                case AudioManagerComponent.ETypePlaySound.Pause:
                    PauseOrResume(order.audioAction, true);
                    break;
                case AudioManagerComponent.ETypePlaySound.Resume:
                    PauseOrResume(order.audioAction, false);
                    break;
                case AudioManagerComponent.ETypePlaySound.Stop:
                    Stop(order.audioAction);
                    break;
                case AudioManagerComponent.ETypePlaySound.PlayDamping:
                    Play(request, true);
                    break;
                case AudioManagerComponent.ETypePlaySound.StopDamping:
                    FadeOutAll(order.audioAction);
                    break;
                case AudioManagerComponent.ETypePlaySound.ResumeOrStart:
                    // A record that is already playing counts as resumed too, so a second copy is
                    // not started over it; Play runs only when no record of the action has a
                    // player.
                    if (!PauseOrResume(order.audioAction, false)) Play(request, false);
                    break;
            }
        }
    }

    public void Cleanup()
    {
        foreach (var entity in _requests.GetEntities(_buffer)) entity.Destroy();
        foreach (var entity in _settings.GetEntities(_buffer)) entity.Destroy();
    }

    private void Play(SoundEntity request, bool damping)
    {
        var order = request.audioManager;
        // The record has no AudioSound yet, so it is not in _sounds and StopMusic below cannot
        // destroy it along with the old music.
        var record = _context.CreateEntity();
        if (order.backMusic)
        {
            StopMusic();
            var music = Audio.PlayAction(order.audioAction, order.loop);
            if (damping && music != null) StartFadeIn(music);
            record.AddAudioSound(music, order.audioAction, true);
            return;
        }
        if (request.hasAudioPosition)
        {
            var place = request.audioPosition;
            // The two distances are half the radius and the radius itself: a radius of 20 gives 10
            // and 20.
            var placed = damping ? Audio.PlayAction(order.audioAction, place.position, place.radius * 0.5f, place.radius, order.loop)
                : Audio.PlayReusable(order.audioAction, place.position, place.radius * 0.5f, place.radius, order.loop);
            // A placed sound fades by distance with the asked roll-off instead of in time.
            if (damping) placed?.ChangeType(place.mode);
            record.AddAudioSound(placed, order.audioAction, false);
            return;
        }
        var effect = damping ? Audio.PlayAction(order.audioAction, order.loop) : Audio.PlayReusable(order.audioAction, order.loop);
        if (damping && effect != null) StartFadeIn(effect);
        // The record is made even when effect is null; the methods here allow for that, and
        // CleanupSoundSystem destroys such a record.
        record.AddAudioSound(effect, order.audioAction, false);
    }

    /// <summary>Pauses or resumes every playing sound of <paramref name="action"/>; false when none had a player.</summary>
    private bool PauseOrResume(Audio.Action action, bool pause)
    {
        var found = false;
        foreach (var entity in _sounds.GetEntities(_buffer))
        {
            var sound = entity.audioSound;
            if (sound.typeAction != action || sound.action == null) continue;
            found = true;
            if (pause) sound.action.Pause();
            else sound.action.Resume();
        }
        return found;
    }

    private void Stop(Audio.Action action)
    {
        var entities = _sounds.GetEntities(_buffer);
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var entity = entities[i];
            if (entity.audioSound.typeAction != action) continue;
            entity.audioSound.action?.Stop();
            Audio.Recycle(entity.audioSound.action);
            entity.Destroy();
        }
    }

    /// <summary>
    /// Goes by backMusic and not by action, so new music replaces whatever music is recorded, even
    /// the same piece.
    /// </summary>
    private void StopMusic()
    {
        var entities = _sounds.GetEntities(_buffer);
        for (var i = entities.Count - 1; i >= 0; i--)
        {
            var entity = entities[i];
            if (!entity.audioSound.backMusic) continue;
            entity.audioSound.action?.Stop();
            entity.Destroy();
        }
    }

    private void FadeOutAll(Audio.Action action)
    {
        foreach (var entity in _sounds.GetEntities(_buffer))
        {
            var sound = entity.audioSound;
            if (sound.typeAction != action || sound.action == null) continue;
            // The fade holds the copy past its sound's end.
            Audio.KeepForGood(sound.action);
            // The record stays in _sounds during the fade, so other orders still reach the sound;
            // once FadeOut has stopped it, CleanupSoundSystem finds it ended and drops the record.
            Run(FadeOut(sound.action));
        }
    }

    private static void StartFadeIn(AudioAction action)
    {
        // The target must be read before the volume is zeroed. Zeroing here, and not in the
        // coroutine, keeps the sound from starting at full volume before the first step.
        var target = action.Volume;
        action.Volume = 0f;
        Run(FadeIn(action, target));
    }

    // The fades belong to no scene: they go on across a scene change, on scaled time (still while it is 0).
    private static void Run(IEnumerator fade)
    {
        if (GameEngine.CurrentOrNull is { } engine) engine.StartCoroutine(fade);
    }

    private static IEnumerator FadeIn(AudioAction action, float target)
    {
        const float start = 0f;
        var time = 0f;
        while (time < FadeInSeconds)
        {
            time += Time.deltaTime;
            // The clamp makes the last step land on the target even when time overshoots: with a
            // target of 0.8, 0.5 s gives 0.2 and 2.03 s gives 0.8.
            action.Volume = start + Math.Clamp(time / FadeInSeconds, 0f, 1f) * (target - start);
            yield return null;
        }
    }

    private static IEnumerator FadeOut(AudioAction action)
    {
        var start = action.Volume;
        var time = 0f;
        while (time < FadeOutSeconds)
        {
            time += Time.deltaTime;
            // Scaled from the volume the sound had when the fade began: 0.8 is down to 0.6 after
            // 0.25 s and reaches 0 at 1 s.
            action.Volume = start * (1f - Math.Clamp(time / FadeOutSeconds, 0f, 1f));
            yield return null;
        }
        action.Stop();
    }
}
