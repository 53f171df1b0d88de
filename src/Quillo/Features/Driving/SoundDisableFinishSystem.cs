/*
 * Fires when the Finished flag is added to a game entity, and only a player's entity passes the
 * filter. Execute does not look at the entity that triggered it: it walks the group of sound
 * entities carrying AudioAdditional and sets each source's volume to zero through the
 * IAdditionalSounds it was given.
 */
using Quillo.Ecs;

namespace Quillo.Features.Driving;

/// <summary>When the player finishes, the scene's additional sound sources fall silent.</summary>
public sealed class SoundDisableFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<SoundEntity> _additional;
    private readonly List<SoundEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly IAdditionalSounds _sounds;

    /// <summary>Turns the scene's own sources down through their controllers.</summary>
    public SoundDisableFinishSystem(Contexts contexts) : this(contexts, SceneAdditionalSounds.Instance)
    {
    }

    public SoundDisableFinishSystem(Contexts contexts, IAdditionalSounds sounds) : base(contexts.game)
    {
        _additional = contexts.sound.GetGroup(SoundMatcher.AudioAdditional);
        _sounds = sounds;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Finished.Added());

    protected override bool Filter(GameEntity entity) => entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in _additional.GetEntities(_buffer))
        {
            // The component can be there without a source, so null is skipped; the volume is cut
            // but the source is not stopped here.
            var source = entity.audioAdditional.additionalSound;
            if (source != null)
                _sounds.SetVolume(source, 0f);
        }
    }
}
