/*
 * Turns each MultiKillEnd component into a play request: the streak's kill count picks a voice,
 * and a new entity in the sound context carries it as an AudioManager component.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Rules.Kills;

/// <summary>Calls a finished streak out: double, triple or multi kill.</summary>
public sealed class MultiKillSoundSystem : ReactiveSystem<GameEntity>
{
    private readonly SoundContext _sound;

    public MultiKillSoundSystem(Contexts contexts) : base(contexts.game) => _sound = contexts.sound;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MultiKillEnd.Added());

    protected override bool Filter(GameEntity entity) => entity.hasMultiKillEnd;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var count = entity.multiKillEnd.countKill;
            // A single kill is no streak and gets no call.
            if (count == 1)
                continue;
            // Counts of 2 and 3 have their own voices; any other count that gets this far, such as
            // 5, takes the multi-kill one.
            var voice = count switch
            {
                2 => Audio.Action.VoiseDoubleKill,
                3 => Audio.Action.VoiseTripleKill,
                _ => Audio.Action.VoiseMultiKill,
            };
            _sound.CreateEntity().AddAudioManager(voice, AudioManagerComponent.ETypePlaySound.Play, false, false);
        }
    }
}
