/*
 * Checks ram collisions and breakable obstacles at two levels. Theories feed numbers straight into
 * the static calculations of ObjectCollisionSystem, while the facts build scene objects, step the
 * simulation and then run the systems by hand. The two levels meet in the barricade test, which
 * works out its expected damage from the live contact with the same SideFactor that the first
 * theory pins down. Each test works on its own Contexts, installed as the static shared instance
 * by the constructor and taken out again in Dispose.
 */
using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;
using Quillo.Progress;

namespace Quillo.Tests.Features.Hazards;

public sealed class ObstacleTests : HazardTest
{
    /// <summary>
    /// Field initializers run before any constructor body, so this captures the previous shared
    /// instance before the constructor below replaces it.
    /// </summary>
    private readonly Contexts _shared = Contexts.sharedInstance;

    public ObstacleTests() => Contexts.sharedInstance = Contexts;

    /// <summary>
    /// The three side factors differ by default, so a result of 2, 1 or 0.5 tells which side was
    /// chosen.
    /// </summary>
    private static RamComponent Ram(float forward = 2f, float up = 1f, float back = 0.5f, float min = 0f, float max = 1000f) =>
        new() { penetratesFromRam = 3f, forwardDmg = forward, upwardDmg = up, backwardDmg = back, minRamDamage = min, maxRamDamage = max };

    /// <summary>
    /// Both limits belong to the middle band: exactly 20 and exactly 160 degrees give the upward
    /// factor 1, while 19.9 gives 2 and 160.1 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(19.9f, 2f)]
    [InlineData(20f, 1f)]
    [InlineData(90f, 1f)]
    [InlineData(160f, 1f)]
    [InlineData(160.1f, 0.5f)]
    public void The_side_of_a_ram_is_read_from_the_angle_to_the_hit(float degrees, float factor)
    {
        var a = degrees * MathF.PI / 180f;
        var toPoint = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        Assert.Equal(factor, ObjectCollisionSystem.SideFactor(Ram(), toPoint, Vector3.UnitZ));
    }

    /// <summary>
    /// The vector's length of 7 leaves no trace in the result; only its direction and e matter.
    /// Horizontally, e = 2600/1500 stops at 2000 and e = 0.2 still yields 1500, while the upward
    /// push is 400.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 2600f / 1500f, 2000f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 2600f / 1500f, 0f, 400f, 0f)]
    [InlineData(0f, 0f, -1f, 1f, 0f, 0f, -1500f)]
    [InlineData(0f, 0f, 1f, 0.2f, 0f, 0f, 1500f)]
    public void A_rammed_car_is_shoved_along_the_hit_within_limits(float vx, float vy, float vz, float e,
        float px, float py, float pz)
    {
        var push = ObjectCollisionSystem.Push(new Vector3(vx, vy, vz) * 7f, e);
        Assert.Equal(new Vector3(px, py, pz), push);
    }

    /// <summary>
    /// The raw figure is 3 * e * 1, so e = 20 gives 60. A minimum of 70 lifts that to 70 and a
    /// maximum of 45 cuts it to 45.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, 0f, 1000f, 60f)]
    [InlineData(false, 20f / 1.5f, 0f, 1000f, 40f)]
    [InlineData(true, 20f, 70f, 1000f, 70f)]
    [InlineData(true, 20f, 0f, 45f, 45f)]
    public void Ram_damage_is_whole_points_within_the_rammers_range(bool player, float e, float min, float max, float damage)
    {
        var target = Contexts.game.CreateEntity();
        target.AddComponent(GameComponentsLookup.Ram, Ram());
        var car = Contexts.game.CreateEntity();
        car.AddComponent(GameComponentsLookup.Ram, Ram(min: min, max: max));
        car.isPlayer = player;
        Assert.Equal(damage, ObjectCollisionSystem.RamDamage(e, target, car, 1f));
        // The extra factor applies after the range limit, and the fraction is then dropped: 45 *
        // 1.5 = 67.5 becomes 67, above the car's maximum of 45.
        target.AddRamExtraPenetrates(1.5f);
        Assert.Equal(MathF.Truncate(damage * 1.5f), ObjectCollisionSystem.RamDamage(e, target, car, 1f));
    }

    [Fact]
    public void A_car_driving_into_a_barricade_hurts_it_by_its_speed_and_the_barricade_is_flagged()
    {
        var barricade = new SceneObject("Barricade") { isStatic = true };
        barricade.transform.position = new Vector3(0f, 1f, 30f);
        barricade.AddComponent<BoxCollider>().size = new Vector3(8f, 2f, 1f);
        // The health is set while the object is inactive, and Entity is read only after
        // activation.
        barricade.SetActive(false);
        var reporter = barricade.AddComponent<CONEnemyStaticCollision>();
        reporter._health = 500f;
        barricade.SetActive(true);
        var target = reporter.Entity!;
        target.ReplaceRam(3f, 0f, 0f, 0f, 0f, 1000f);
        var (car, entity) = RealCar(new Vector3(0f, 0.6f, 20f));
        entity.AddComponent(GameComponentsLookup.Ram, Ram());
        var system = new ObjectCollisionSystem(Contexts);
        var collisions = Contexts.game.GetGroup(GameMatcher.ObjectCollision);

        // A negative value means no hit yet; it keeps the loop going and fails the speed assertion
        // if 100 ticks pass without contact.
        var expected = -1f;
        car.Rigid!.velocity = new Vector3(0f, 0f, 15f);
        for (var i = 0; i < 100 && expected < 0f; i++)
        {
            Engine.Tick(Frame);
            if (collisions.count == 0)
                continue;
            var hit = collisions.GetSingleEntity()!.objectCollision.collision!;
            // Where on the car the hit lands decides the side factor: the nose, or a corner.
            var side = ObjectCollisionSystem.SideFactor(entity.ram, hit.GetContact(0).point - car.transform.position, car.transform.forward);
            Assert.True(side is 2f or 1f);
            // Worked out before Execute and Cleanup, because the collision is gone afterwards. A
            // nose hit at relative speed 15 would give 3 * 15 * 2 = 90.
            expected = MathF.Truncate(3f * hit.relativeVelocity.Length() * side);
            system.Execute();
            system.Cleanup();
        }

        Assert.True(expected > 20f, "no contact at speed: " + expected);
        var damage = TakeDamage();
        Assert.Single(damage);
        Assert.Equal(ETypeDamage.Ram, damage[0].Type);
        Assert.Same(target, damage[0].Target);
        Assert.Same(entity, damage[0].Caster);
        Assert.Equal(expected, damage[0].Amount);
        Assert.True(target.isCollided);
        Assert.Equal(0, collisions.count);
    }

    [Fact]
    public void A_breakable_obstacle_bursts_once_for_the_first_car_and_counts_only_the_players_smash()
    {
        var first = Obstacle(new Vector3(0f, 1f, 40f));
        var second = Obstacle(new Vector3(10f, 1f, 40f));
        var count = new CrashObstacleSystem(Contexts);
        Contexts.game.ReplaceCrashObstacle(0f);
        var (enemy, _) = BoxCar(new Vector3(0f, 1f, 10f), player: false, name: "Enemy");
        var (player, playerEntity) = BoxCar(new Vector3(10f, 1f, 10f), player: true, name: "Player");
        playerEntity.AddVehicle(null, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);
        var enemyEntity = (GameEntity)Quillo.Engine.Entities.EntityLinkRegistry.FindEntity(enemy.gameObject)!;
        enemyEntity.AddVehicle(null, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);

        enemy.position = new Vector3(0f, 1f, 40f);
        Frames(3);
        count.Execute();
        Assert.True(first.IsUsed);
        Assert.False(first._mainObject!.activeSelf);
        Assert.True(first._rigids[0].gameObject.activeSelf);
        // The enemy's smash breaks the obstacle but leaves the counter at 0.
        Assert.Equal(0f, Contexts.game.crashObstacle.value);

        // The player first visits the obstacle the enemy already broke, then the intact one. A
        // final count of 1 shows that the used obstacle added nothing.
        player.position = new Vector3(0f, 1f, 40f);
        Frames(3);
        player.position = new Vector3(10f, 1f, 40f);
        Frames(3);
        count.Execute();
        Assert.True(second.IsUsed);
        Assert.Equal(1f, Contexts.game.crashObstacle.value);

        // Enough frames for the timeToDisactive of 3 to run out, after which the whole obstacle is
        // switched off, not just its intact model.
        Frames(160);
        Assert.False(first.gameObject.activeSelf);
    }

    /// <summary>
    /// Builds an obstacle with an active intact model and an inactive piece, so a burst shows as
    /// the two swapping their active state.
    /// </summary>
    private TRGCrashObstecle Obstacle(Vector3 at)
    {
        var crash = Volume<TRGCrashObstecle>(at, new Vector3(3f, 2f, 2f));
        crash.contexts = Contexts;
        crash.timeToDisactive = 3f;
        var model = new SceneObject("Intact");
        model.transform.SetParent(crash.transform, false);
        crash._mainObject = model;
        var piece = new SceneObject("Piece");
        piece.transform.SetParent(crash.transform, false);
        piece.transform.localPosition = new Vector3(0f, 3f, 0f);
        piece.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        crash._rigids.Add(piece.AddComponent<Rigidbody>());
        piece.SetActive(false);
        return crash;
    }

    public override void Dispose()
    {
        // The shared instance is static and outlives this test, so leaving it replaced would hand
        // these contexts to later code.
        Contexts.sharedInstance = _shared;
        base.Dispose();
    }
}
