/*
 * Checks small per-frame systems one at a time: distance to the player, the ground probe, reverse
 * acceleration, cached transforms and the UI clean-ups. Each test puts entities with just the
 * needed components into the rig's Contexts, runs one system by hand with Execute or Cleanup, and
 * reads the result back from the components. Nothing is returned by the systems themselves, so the
 * starting values matter: they are chosen so that an untouched component can be told from an
 * updated one.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Utility;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Combat;
using Quillo.Tests.Features.Driving;
namespace Quillo.Tests.Shared.Utility;

public sealed class UtilitySystemsTests : UltimatesRig
{
    /// <summary>
    /// Only rivals get a DistanceToPlayer, and it starts at 0, so a 0 read later on a rival away
    /// from the player means the system skipped it.
    /// </summary>
    private GameEntity Racer(float position, bool player = false)
    {
        var car = Contexts.game.CreateEntity();
        car.isPlayer = player;
        car.AddCarPosition(position, 0, 0);
        if (!player)
            car.AddDistanceToPlayer(0f);
        return car;
    }

    [Fact]
    public void Rivals_know_how_far_ahead_of_the_live_player_they_are_and_keep_it_while_the_player_is_out()
    {
        var system = new DistanceToPlayerSystem(Contexts);
        var player = Racer(100f, player: true);
        var ahead = Racer(130f);
        var behind = Racer(60f);
        var dead = Racer(10f);
        dead.isDead = true;

        system.Execute();
        // 130 - 100 = 30 and 60 - 100 = -40, so behind is negative. The dead car would give -90
        // but keeps its initial 0.
        Assert.Equal((30f, -40f, 0f), (ahead.distanceToPlayer.distance, behind.distanceToPlayer.distance, dead.distanceToPlayer.distance));

        player.isDisabled = true;
        // An update would now give 400; the old 30 must stay because the player is disabled.
        ahead.ReplaceCarPosition(500f, 0, 0);
        system.Execute();
        Assert.Equal(30f, ahead.distanceToPlayer.distance);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(25f, false)] // more than 20 units up
    public void Each_car_probes_the_ground_straight_below(float height, bool hits)
    {
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        // The box is 1 unit thick and centred at -0.5, which puts its top at y = 0, so the car's
        // height is also its distance from the ground.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
        var car = VehicleBuilder.Build(DrivingRig.Handling("Car_A_1"), new Vector3(0f, height, 0f), Quaternion.Identity, true);
        // A kinematic body is not pulled down by gravity, so the car keeps the tested height
        // through the frame below.
        car.Rigid!.isKinematic = true;
        var entity = Contexts.game.CreateEntity();
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        var system = new RaycastSystem(Contexts);
        Frames(1);

        system.Execute();

        Assert.Equal(hits, entity.rayCastHit.hasHit);
        if (hits)
            Assert.Same(ground.transform, entity.rayCastHit.hit.collider!.transform); // never the car itself
    }

    [Fact]
    public void Holding_reverse_drives_the_player_backwards_at_three_quarters_and_letting_go_restores_it()
    {
        var system = new ChangePlayerAccelerationSystem(Contexts);
        var player = Contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddVehicle(null, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);

        Contexts.input.isReversInput = true;
        system.Execute();
        Assert.Equal(-0.75f, player.acceleration.value);
        Contexts.input.isReversInput = false;
        system.Execute();
        Assert.Equal(1f, player.acceleration.value);
    }

    [Fact]
    public void Tracked_transforms_are_cached_in_place_without_a_change_event()
    {
        var system = new TransformDirectionSystem(Contexts);
        var target = new SceneObject("gun");
        target.transform.position = new Vector3(1f, 2f, 3f);
        // The quarter turn makes both rotation and forward differ from the identity and zero
        // vector the component starts with.
        target.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        var entity = Contexts.game.CreateEntity();
        entity.AddTransformObj(target.transform, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        var replaced = 0;
        // Replacing the component would raise this event; writing into its fields does not, which
        // is how the test tells the two apart.
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;

        system.Execute();

        Assert.Equal(target.transform.position, entity.transformObj.pos);
        Assert.Equal(target.transform.forward, entity.transformObj.forward);
        Assert.Equal(target.transform.rotation, entity.transformObj.rotation);
        Assert.Equal(0, replaced);
    }

    [Fact]
    public void The_ui_clean_ups_destroy_rotation_and_booster_use_entities_only()
    {
        Contexts.ui.CreateEntity().AddRotationUi(1f, 0f);
        Contexts.ui.CreateEntity().AddRotationUi(0f, 1f);
        Contexts.ui.CreateEntity().AddPlayerBoosterUi(default, 1);
        var other = Contexts.ui.CreateEntity();
        // An entity neither clean-up may touch. The count goes from 4 to 2 to 1, and this is the
        // one left.
        other.AddTimerThread(1f, null, false);

        new CleanUiRotationObjectSystem(Contexts).Cleanup();
        Assert.Equal(2, Contexts.ui.count);
        new ClearUiPlayerUseSystem(Contexts).Cleanup();
        Assert.Equal(1, Contexts.ui.count);
        Assert.True(other.isEnabled);
    }
}
