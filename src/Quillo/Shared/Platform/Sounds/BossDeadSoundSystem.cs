/*
 * Waits for entities that come to carry both Dead and Boss, starts one timer for the batch, and
 * when it runs out puts a BossDead play request into the sound context.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>A boss's death sounds 1.5 s of game time later; bosses dying together sound once.</summary>
public sealed class BossDeadSoundSystem : ReactiveSystem<GameEntity>
{
    public const float Delay = 1.5f;

    private readonly GameContext _game;
    private readonly SoundContext _sound;
    private readonly System.Action _play;

    public BossDeadSoundSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _sound = contexts.sound;
        _play = PlayBossDead;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Boss).Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>
    /// The batch size is ignored: three bosses in one batch start one timer and give one sound,
    /// while a boss in a later batch starts its own.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => _game.CreateEntity().AddTimerThread(Delay, _play, true);

    private void PlayBossDead() =>
        _sound.CreateEntity().AddAudioManager(Audio.Action.BossDead, AudioManagerComponent.ETypePlaySound.Play, false, false);
}
