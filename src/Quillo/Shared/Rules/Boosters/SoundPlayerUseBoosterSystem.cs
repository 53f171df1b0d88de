/*
 * Reacts to a Booster component being added and creates one sound entity per pick-up, holding both
 * the position and the play request.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine.Audio;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>The player's pick-ups sound where the car is.</summary>
public sealed class SoundPlayerUseBoosterSystem : ReactiveSystem<GameEntity>
{
    private readonly SoundContext _sound;

    public SoundPlayerUseBoosterSystem(Contexts contexts) : base(contexts.game) => _sound = contexts.sound;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    /// <summary>
    /// The player test is made on the entity the booster refers to, not on the one that carries the
    /// component; a taker already disabled or without a game object is dropped.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity.hasBooster && entity.booster.gameEntity is { isEnabled: true, isPlayer: true, hasGameObj: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var taken in entities)
        {
            // The transform can be gone although the component remains, and then this pick-up
            // stays silent.
            var body = taken.booster.gameEntity!.gameObj.goTransform;
            if (body == null)
                continue;
            var sound = _sound.CreateEntity();
            sound.AddAudioPosition(body.position, 20f, AudioRolloffMode.Linear);
            sound.AddAudioManager(Audio.Action.PlayerUseBooster, AudioManagerComponent.ETypePlaySound.Play, false, false);
        }
    }
}
