/*
 * Matches each AudioVolumeChange request against the AudioSound records by action and writes the
 * asked volume to the players found; a sound that starts later is not touched by it.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>Sets the volume of every playing sound of an action, as asked; the request stays with its creator.</summary>
public sealed class SoundVolumeChangedSystem : ReactiveSystem<SoundEntity>
{
    private readonly IGroup<SoundEntity> _sounds;
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);

    public SoundVolumeChangedSystem(Contexts contexts) : base(contexts.sound) =>
        _sounds = contexts.sound.GetGroup(SoundMatcher.AudioSound);

    protected override ICollector<SoundEntity> GetTrigger(IContext<SoundEntity> context) =>
        context.CreateCollector(SoundMatcher.AudioVolumeChange.Added());

    protected override bool Filter(SoundEntity entity) => entity.hasAudioVolumeChange;

    protected override void Execute(List<SoundEntity> entities)
    {
        foreach (var request in entities)
        {
            var change = request.audioVolumeChange;
            foreach (var entity in _sounds.GetEntities(_buffer))
            {
                var sound = entity.audioSound;
                // The volume is set outright, not scaled: with 0.5 asked, two copies of the action
                // at 1 and 0.3 both go to 0.5. A record without a player is skipped.
                if (sound.typeAction == change.action && sound.action != null) sound.action.Volume = change.persentVolume;
            }
        }
    }
}
