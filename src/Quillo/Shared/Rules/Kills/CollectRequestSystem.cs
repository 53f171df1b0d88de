using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Rules.Kills;

/// <summary>
/// Counts the pick-ups the player collects on the track (the golden rings), one a frame however many were touched.
/// A ring counts towards a collecting goal and rings its chime; it pays no money (the coins picked up on the road do).
/// </summary>
public sealed class CollectRequestSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly SoundContext _sound;

    public CollectRequestSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _sound = contexts.sound;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CollectItemRequest.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var coins = _game.hasCollectedCoins ? _game.collectedCoins : null;
        _game.ReplaceCollectedCoins(coins?.costMoney ?? 0, coins?.rewardKillEnemies ?? 0, (coins?.value ?? 0f) + 1f);
        _sound.CreateEntity().AddAudioManager(Audio.Action.RingsCollectSound, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }
}
