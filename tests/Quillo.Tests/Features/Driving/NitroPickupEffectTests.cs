/*
 * Checks how AddNitroSystem pays out nitro pickups: a request entity names a target, the target's
 * tank rises, and a pooled particle effect follows the car until it has played. The constructor
 * prepares flat ground and a player car linked to its entity, and each test calls Execute and then
 * Cleanup as one frame would. Pool.References is static, so the tests swap it and Dispose puts the
 * earlier lookup back.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;

namespace Quillo.Tests.Features.Driving;

public sealed class NitroPickupEffectTests : IDisposable
{
    private readonly DrivingRig _rig = new();
    private readonly Contexts _contexts = new();
    /// <summary>
    /// Captured while the instance is built, before a test body can replace the lookup.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly VehicleController _car;
    private readonly GameEntity _player;

    public NitroPickupEffectTests()
    {
        _rig.FlatGround();
        _car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), new Vector3(3f, 0.6f, 7f), Quaternion.Identity, true);
        _player = _contexts.game.CreateEntity();
        _player.isPlayer = true;
        _player.AddVehicle(_car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        // The tank starts at 0.5 of 3, so a pickup of 1 gives 1.5 without touching the upper
        // limit.
        _player.AddNitro(0.5f, 3f, 0.5f, false, 40f, 0f, 3f);
        EntityLinkRegistry.Link(_car.gameObject, _player);
    }

    public void Dispose()
    {
        // The static lookup outlives this instance; left in place, later tests would get their
        // effects from this test's template.
        Pool.References = _references;
        _rig.Dispose();
    }

    /// <summary>
    /// Makes the pool know a single effect, with null for any other id. The template is inactive
    /// and its copies live for 1 second, which the test outlasts by running 1.2.
    /// </summary>
    private static void PickupTemplate()
    {
        var template = new SceneObject("NitroBoosterTemplate");
        template.AddComponent<ParticleSystem>();
        template.AddComponent<PooledEffectLifetime>().lifetime = 1f;
        template.SetActive(false);
        Pool.References = id => id == "NitroBooster" ? new PoolReference(template, new[] { "ParticleSystem" }) : null;
    }

    private List<GameEntity> Followers() =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ObjectFollow, GameMatcher.GameObj)).GetEntities(new List<GameEntity>());

    [Fact]
    public void A_pickup_takes_its_effect_from_the_pool_on_the_car_and_the_effect_goes_back_when_it_has_played()
    {
        PickupTemplate();
        var system = new AddNitroSystem(_contexts);
        // The request is an entity of its own that carries the amount and points at the player.
        _contexts.game.CreateEntity().AddAddNitro(1f, _player);
        system.Execute();
        system.Cleanup();

        Assert.Equal(1.5f, _player.nitro.CurrentCapacity, 4);
        var follower = Assert.Single(Followers());
        var effect = follower.gameObj.go!;
        Assert.True(effect.activeSelf);
        Assert.Same(_car.transform, follower.objectFollow.transform);
        Assert.Equal(Vector3.Zero, follower.objectFollow.offset);
        // The car stands at (3, 0.6, 7), away from the origin, so an effect left at a default
        // position would fail here.
        Assert.Equal(_car.transform.position, effect.transform.position);
        Assert.True(effect.GetComponent<ParticleSystem>()!.isPlaying);

        _rig.Run(1.2f);
        Assert.False(effect.activeSelf);

        // The next pickup reuses the returned copy instead of making one.
        _contexts.game.CreateEntity().AddAddNitro(1f, _player);
        system.Execute();
        system.Cleanup();
        Assert.True(effect.activeSelf);
        Assert.Equal(1, Pool.Instance.FindCluster("NitroBooster").Created);
    }

    /// <summary>
    /// Two requests wait in the same frame and every effect lookup gives null. The first must not
    /// stop the second: 0.5 + 1 = 1.5 for the player and 0 + 2 = 2 for the other car, with no
    /// follower made.
    /// </summary>
    [Fact]
    public void A_scene_without_the_pickup_effect_still_fills_every_tank_of_the_frame()
    {
        Pool.References = static _ => null;
        var other = _contexts.game.CreateEntity();
        other.AddVehicle(_car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        other.AddNitro(0f, 3f, 0.5f, false, 40f, 0f, 3f);
        var system = new AddNitroSystem(_contexts);
        _contexts.game.CreateEntity().AddAddNitro(1f, _player);
        _contexts.game.CreateEntity().AddAddNitro(2f, other);
        system.Execute();
        system.Cleanup();

        Assert.Equal(1.5f, _player.nitro.CurrentCapacity, 4);
        Assert.Equal(2f, other.nitro.CurrentCapacity, 4);
        Assert.Empty(Followers());
    }
}
