/*
 * Reacts to a Booster component being added and keeps those whose receiving entity is the player.
 * For each kind that has a voice it creates two entities: a sound request placed at the pick-up
 * and a screen entry with the kind. Other systems have to act on them; nothing is played or drawn
 * here.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Audio;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Player;

/// <summary>A pick-up taken by the player calls out its kind and shows it on the race screen.</summary>
public sealed class PlayerUseBooster : ReactiveSystem<GameEntity>
{
    private readonly SoundContext _sound;
    private readonly UiContext _ui;

    public PlayerUseBooster(Contexts contexts) : base(contexts.game)
    {
        _sound = contexts.sound;
        _ui = contexts.ui;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Booster.Added());

    /// <summary>
    /// The component is checked again because it may have been removed since the entity was
    /// collected.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasBooster && entity.booster.gameEntity is { isPlayer: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var controller = entity.booster.controller;
            if (controller == null)
                continue;
            var kind = controller.Type;
            // Nullable, so a kind without a voice is told apart from every real action.
            Audio.Action? voice = kind switch
            {
                BoosterComponent.eTypeBooster.Health => Audio.Action.VoiseBoosterHealthAdd,
                BoosterComponent.eTypeBooster.Rockets => Audio.Action.VoiseBoosterRocketAdd,
                BoosterComponent.eTypeBooster.Nitro => Audio.Action.VoiseBoosterNitroAdd,
                BoosterComponent.eTypeBooster.Shield => Audio.Action.VoiseShield,
                BoosterComponent.eTypeBooster.RageBooster => Audio.Action.VoiseUlt,
                _ => null,
            };
            // This skips the screen entry as well: a new kind needs a line in the switch above
            // before it is heard or shown.
            if (voice == null)
                continue;
            var request = _sound.CreateEntity();
            // Position and sound go on the same entity, so the voice is tied to where the pick-up
            // stands.
            request.AddAudioPosition(controller.transform.position, 20f, AudioRolloffMode.Linear);
            request.AddAudioManager(voice.Value, Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);
            _ui.CreateEntity().AddPlayerBoosterUi(kind, 0);
        }
    }
}
