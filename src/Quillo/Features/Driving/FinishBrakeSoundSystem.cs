/*
 * Reacts to the end of the race by creating an entity in the sound context that requests the brake
 * sound; nothing is played here directly.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>A living player's car brakes audibly when the race ends.</summary>
public sealed class FinishBrakeSoundSystem : ReactiveSystem<GameEntity>
{
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _livingPlayers;

    public FinishBrakeSoundSystem(Contexts contexts) : base(contexts.game)
    {
        _sound = contexts.sound;
        _livingPlayers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Dead));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The group leaves out dead players, so a wrecked car stays silent. The count is read once
        // per batch, giving one request however many entities triggered it.
        if (_livingPlayers.count > 0)
            _sound.CreateEntity().AddAudioManager(Audio.Action.FinishBrake, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }
}
