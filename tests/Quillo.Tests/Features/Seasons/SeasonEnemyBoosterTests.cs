/*
 * Runs SeasonEnemyBoosterSystem once over a dead rival and follows its reward from the burst of
 * pickups to the refill of the player. Two placeholder templates stand in for the pooled pickups,
 * and each case differs only in who is recorded as the damage caster. Pickups are counted straight
 * after the system runs, and the refills after enough frames for them to arrive.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Assets;
using Quillo.Engine.Mathematics;
using Quillo.Features.Seasons.Race;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Pools;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Seasons;

/// <summary>A season rival's reward goes to the player only when the player made the kill.</summary>
public sealed class SeasonEnemyBoosterTests : GameTest
{
    private readonly Contexts _contexts;

    public SeasonEnemyBoosterTests()
    {
        Engine.MakeCurrent();
        foreach (var pool in new[] { "HpDead", "NitroDead" })
            TemplateRegistry.Register("SeasonBoosterTest/" + pool, static _ => { });
        // The resolver answers only for the two registered names and gives null for any other id,
        // so the pool finds nothing outside this test's templates.
        Pool.References = static id => KeyedAssets.Exists("SeasonBoosterTest/" + id)
            ? new PoolReference(KeyedAssets.LoadAsset<SceneObject>("SeasonBoosterTest/" + id), Array.Empty<string>())
            : null;
        _contexts = GameController.Contexts;
    }

    private GameEntity Car(Vector3 at, bool player = false)
    {
        var o = new SceneObject(player ? "Player" : "Rival");
        o.transform.position = at;
        var car = _contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddGameObj(o, o.transform);
        car.AddComponent(GameComponentsLookup.Vehicle, new Quillo.Shared.Records.Game.VehicleComponent());
        return car;
    }

    /// <summary>
    /// Counts by part of the name and by the active flag, so pooled objects that are switched off
    /// are left out.
    /// </summary>
    private static int Active(string pool) =>
        EngineObject.FindObjectsOfType<Transform>().Count(o => o.gameObject.name.Contains(pool, StringComparison.Ordinal) && o.gameObject.activeSelf);

    [Theory]
    [InlineData(true, 3, 2)]
    [InlineData(false, 0, 0)]
    public void Only_a_rival_the_player_kills_bursts_into_pickups_that_refill_the_player(bool byPlayer, int healthPickups,
        int nitroPickups)
    {
        // The fixed seed keeps the random choices the same on each run, which the exact pickup
        // counts rely on.
        var system = new SeasonEnemyBoosterSystem(_contexts) { random = new SeededRandom(5) };
        var player = Car(new Vector3(0f, 0f, 40f), player: true);
        var other = Car(new Vector3(10f, 0f, 0f));
        var dead = Car(Vector3.Zero);
        dead.AddEnemyReward(25, 0.3f);
        // Set before the rival is marked dead, so the system already finds the killer when it
        // handles the death.
        dead.AddDamageCaster(byPlayer ? player : other);
        dead.isDead = true;
        system.Execute();
        Assert.Equal(healthPickups, Active("HpDead"));
        Assert.Equal(nitroPickups, Active("NitroDead"));

        Frames(96);
        var health = _contexts.game.GetGroup(GameMatcher.AddHealth).GetEntities(new List<GameEntity>());
        var nitro = _contexts.game.GetGroup(GameMatcher.AddNitro).GetEntities(new List<GameEntity>());
        Assert.Equal(byPlayer ? 1 : 0, health.Count);
        Assert.Equal(byPlayer ? 1 : 0, nitro.Count);
        // Three health pickups still make one refill, carrying the full 25 from the reward and
        // addressed to the player. With no refills this check passes on an empty list, so the
        // counts above carry the other case.
        Assert.All(health, refill => Assert.Equal((25f, player), ((float)refill.addHealth.count, refill.addHealth.addTo)));
    }
}
