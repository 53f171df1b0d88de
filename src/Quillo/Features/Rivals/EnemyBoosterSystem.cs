using System.Collections;
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Tweening;
using Quillo.Shared.Platform;
using Quillo.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Features.Rivals;

/// <summary>
/// A dead enemy bursts into health and nitro pickups that scatter, then fly to the player; when the first of a
/// kind arrives the player gets the whole reward of that kind once. The pickups only show the transfer.
/// </summary>
public class EnemyBoosterSystem : ReactiveSystem<GameEntity>
{
    public const ETypePoolElement HealthPool = ETypePoolElement.HpDead;
    public const ETypePoolElement NitroPool = ETypePoolElement.NitroDead;
    public const float HealthPerPickup = 10f;
    public const float NitroPerPickup = 0.15f;
    private const float FlightToPlayer = 0.3f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    /// <summary>Source of the scatter; the shared one unless a test or a seeded run gives its own.</summary>
    public SeededRandom random = SeededRandom.Shared;

    public EnemyBoosterSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.GameObj, GameMatcher.EnemyReward)
            .NoneOf(GameMatcher.Player).Added());

    protected override bool Filter(GameEntity entity) => true;

    /// <summary>How many pickups show a reward of the kind; none for none.</summary>
    public static int Pickups(float reward, float perPickup) => reward > 0f ? (int)MathF.Ceiling(reward / perPickup) : 0;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        foreach (var dead in entities)
        {
            var reward = dead.enemyReward;
            var health = reward.health;
            var nitro = reward.nitro;
            var shortestHealth = Scatter(dead, player, HealthPool, Pickups(health, HealthPerPickup));
            if (!float.IsPositiveInfinity(shortestHealth))
            {
                Tweens.DelayedCall(shortestHealth + FlightToPlayer, () =>
                {
                    _contexts.game.CreateEntity().AddAddHealth(health, player);
                    PlaySound();
                });
            }
            var shortestNitro = Scatter(dead, player, NitroPool, Pickups(nitro, NitroPerPickup));
            if (!float.IsPositiveInfinity(shortestNitro))
                Tweens.DelayedCall(shortestNitro + FlightToPlayer, () => _contexts.game.CreateEntity().AddAddNitro(nitro, player));
            var shortest = MathF.Min(shortestHealth, shortestNitro);
            if (!float.IsPositiveInfinity(shortest))
                Tweens.DelayedCall(shortest + FlightToPlayer, PlaySound);
        }
    }

    private void PlaySound() =>
        _contexts.sound.CreateEntity().AddAudioManager(Audio.Action.BoosterNitroAndHealth,
            Quillo.Shared.Records.Sound.AudioManagerComponent.ETypePlaySound.Play, false, false);

    /// <summary>Scatters <paramref name="count"/> pickups of a pool; the shortest flight time, +∞ when none flew.</summary>
    private float Scatter(GameEntity dead, GameEntity player, ETypePoolElement pool, int count)
    {
        var shortest = float.PositiveInfinity;
        if (count < 1 || !dead.hasGameObj || dead.gameObj.goTransform == null)
            return shortest;
        var from = dead.gameObj.goTransform.position;
        for (var i = 0; i < count; i++)
        {
            if (!PoolEffects.TrySpawn(pool, from, out var element))
                break;
            var pickup = element.Go;
            var time = random.Range(0.3f, 0.9f);
            shortest = MathF.Min(shortest, time);
            var to = from + new Vector3(random.Range(0, 3), random.Range(0, 3), random.Range(-25, 25));
            GameEngine.Current.StartCoroutine(Fly(pickup, from, to, time, player));
        }
        return shortest;
    }

    private static IEnumerator Fly(SceneObject pickup, Vector3 from, Vector3 to, float time, GameEntity player)
    {
        yield return Move(pickup, from, to, time);
        if (!player.hasGameObj || player.gameObj.goTransform == null)
            yield break;
        yield return Move(pickup, to, player.gameObj.goTransform.position, FlightToPlayer);
        pickup.SetActive(false);
    }

    /// <summary>Straight and even in time; done on the first frame the time is used up.</summary>
    private static IEnumerator Move(SceneObject pickup, Vector3 from, Vector3 to, float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            pickup.transform.position = from + (to - from) * Mathf.Clamp(elapsed / duration, 0f, 1f);
            if (elapsed >= duration)
                yield break;
            yield return null;
            elapsed += Time.deltaTime;
        }
    }
}
