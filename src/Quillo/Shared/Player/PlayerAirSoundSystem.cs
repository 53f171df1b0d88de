/*
 * Queues one shout on the sound context for each temporary entity collected when its PlayerAir
 * flag is added. PlayerCheckAir does the timing: it raises that flag during a long flight and
 * clears it on landing, so this system needs no timer.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Player;

/// <summary>The driver's shout when the car has been in the air for a second.</summary>
public sealed class PlayerAirSoundSystem : ReactiveSystem<TemporaryEntity>
{
    private readonly SoundContext _sound;

    public PlayerAirSoundSystem(Contexts contexts) : base(contexts.temporary) => _sound = contexts.sound;

    protected override ICollector<TemporaryEntity> GetTrigger(IContext<TemporaryEntity> context) =>
        context.CreateCollector(TemporaryMatcher.PlayerAir.Added());

    protected override bool Filter(TemporaryEntity entity) => true;

    protected override void Execute(List<TemporaryEntity> entities)
    {
        foreach (var _ in entities)
            _sound.CreateEntity().AddAudioManager(Audio.Action.VoiseJump, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }
}
