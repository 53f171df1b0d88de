/*
 * Steps the small per-frame systems of a race one or a few at a time and checks the frame on which
 * each acts. Timers are given waits in fractions of a frame, so the pass that ends them is known
 * beforehand. The distance, hiding and clean-up tests put marks or positions on entities and look
 * at the state after the next pass. The ice test alone builds a real car on physical ground,
 * because the slow works on the speed of its body.
 */
using Quillo.Features.Combat;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Culling;
using Quillo.Shared.Rules.Race;
using Quillo.Features.Driving;

namespace Quillo.Tests.Shared.Rules;

/// <summary>The per-frame timers, the distance switches, hidden cars and the one-frame clean-ups.</summary>
public sealed class RaceClockAndCleanupTests : RulesTest
{
    /// <summary>
    /// Steps once with no systems, so a frame has already gone by before a test starts its timers.
    /// </summary>
    public RaceClockAndCleanupTests() => Step();

    [Fact]
    public void Lifetimes_age_on_game_time_and_objects_come_back_when_their_wait_is_over()
    {
        var life = new LifeTimeSystem(Contexts);
        var enable = new EnableObjectTimerSystem(Contexts);
        var shot = Contexts.game.CreateEntity();
        shot.AddLifeTime(0f, 3f);
        var now = new Waker();
        var later = new Waker();
        var timerNow = Contexts.game.CreateEntity();
        timerNow.AddTimerEnableObject(0f, 0f, now);
        var timerLater = Contexts.game.CreateEntity();
        // Three passes make 3 frames, short of 3.5, and the fourth makes 4, so the call comes on
        // the fourth. The half frame keeps rounding from deciding the pass.
        timerLater.AddTimerEnableObject(0f, 3.5f * Frame, later);
        // A timer with nothing to wake must still run out and be removed; the group count of 0
        // further down includes it.
        Contexts.game.CreateEntity().AddTimerEnableObject(0f, 0f, null);

        Step(life, enable);
        Assert.Equal(1, now.Calls);
        Assert.False(timerNow.isEnabled);
        Assert.Equal(0, later.Calls);
        Step(life, enable);
        Step(life, enable);
        Assert.Equal(0, later.Calls);
        Step(life, enable);
        Assert.Equal(1, later.Calls);
        Assert.Equal(0, Contexts.game.GetGroup(GameMatcher.TimerEnableObject).count);
        Assert.Equal(4 * Frame, shot.lifeTime.time, 5);
        Assert.Equal(3f, shot.lifeTime.targetTime);

        // Lifetimes add scaled time, so with the scale at 0 a pass leaves the age at 4 frames.
        Time.timeScale = 0f;
        Step(life, enable);
        Assert.Equal(4 * Frame, shot.lifeTime.time, 5);
        Time.timeScale = 1f;
    }

    /// <summary>
    /// The radius is 10 and the edge itself changes nothing: 9.99 turns the switch on, while at
    /// exactly 10 it keeps the state it had, here off.
    /// </summary>
    [Theory]
    [InlineData(9.99f, true)]
    [InlineData(10f, false)]
    public void A_distance_switch_turns_on_inside_its_radius_and_keeps_its_state_on_the_edge(float distance, bool on)
    {
        var system = new ActivatorSystem(Contexts);
        var player = Car(Vector3.Zero, player: true);
        var activable = new Switchable();
        var activator = Contexts.temporary.CreateEntity();
        activator.AddDistanceActivator(new Vector3(0f, 0f, distance), 10f, activable, false);

        Step(system);
        Assert.Equal(on, activable.Active);
        Assert.Equal(on, activator.distanceActivator.activated);

        // Back to the edge exactly from inside: still on; past it: off.
        activator.distanceActivator.activated = true;
        activable.Active = true;
        // Moves the player so that the gap is exactly 10 in both cases: for 9.99 he stands at z =
        // -0.01. The switch was on, so it stays on.
        player.gameObj.goTransform!.position = new Vector3(0f, 0f, distance - 10f);
        Step(system);
        Assert.True(activable.Active);
        // A hundredth further back makes the gap 10.01, past the edge, and this turns the switch
        // off.
        player.gameObj.goTransform.position = new Vector3(0f, 0f, distance - 10.01f);
        Step(system);
        Assert.False(activable.Active);
    }

    [Fact]
    public void A_switch_ignores_a_player_in_the_middle_of_a_hit()
    {
        var system = new ActivatorSystem(Contexts);
        var player = Car(Vector3.Zero, player: true);
        // Player and switch are both at the origin, well inside the radius, so only the damage
        // record can keep the switch off.
        player.AddDamage(ETypeDamage.Ram, 1f, player);
        var activable = new Switchable();
        Contexts.temporary.CreateEntity().AddDistanceActivator(Vector3.Zero, 10f, activable, false);
        Step(system);
        Assert.False(activable.Active);
    }

    [Fact]
    public void A_disabled_car_is_hidden_and_shown_again_and_its_marks_stay_hidden()
    {
        var car = Car(Vector3.Zero);
        var mark = new SceneObject("Mark");
        car.AddAttachedGo(new List<SceneObject> { mark });
        var hide = new DisabledSystem(Contexts);
        var hideAttached = new DisabledAttachedSystem(Contexts);

        car.isDisabled = true;
        Step(hide, hideAttached);
        Assert.False(car.gameObj.go!.activeSelf);
        Assert.False(mark.activeSelf);

        // Clearing the flag brings back the car's own object only; the attached marks were
        // switched off with it and are not switched on again.
        car.isDisabled = false;
        Step(hide, hideAttached);
        Assert.True(car.gameObj.go.activeSelf);
        Assert.False(mark.activeSelf);
    }

    [Fact]
    public void An_ice_slow_cuts_ground_speed_until_its_time_is_up_then_gives_the_throttle_back()
    {
        var system = new TimerSlowmoSystem(Contexts);
        VehicleLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        var ground = new SceneObject("Ground") { layer = VehicleLayers.Ground, isStatic = true };
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        // One unit thick and centred at -0.5, so its top lies at y = 0, just under the car built
        // at 0.6.
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        var handling = CarHandlingCatalog.Get(CarHandlingCatalog.Table.cars[0].car);
        var controller = VehicleBuilder.Build(handling, new Vector3(0f, 0.6f, 0f), Quaternion.Identity, true);
        // Gives the car 50 frames to drop and settle, since the slow is meant for a car with its
        // wheels on the ground.
        for (var i = 0; i < 50; i++)
            Step();
        Assert.True(controller.WheelsOnGround);
        var car = Contexts.game.CreateEntity();
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = controller });
        car.AddTimerCarSlowmo(0f, 2.5f * Frame, 0.5f);
        var updates = 0;
        car.OnComponentReplaced += (_, index, _, _) => updates += index == GameComponentsLookup.TimerCarSlowmo ? 1 : 0;
        var body = controller.Rigid!;

        body.velocity = new Vector3(4f, 0f, 8f);
        Engine.Tick(Frame);
        // Set again after the tick, because physics may have changed the speed. The system then
        // runs without another tick and sees exactly (4, 1, 8): the factor 0.5 halves x and z to 2
        // and 4 and leaves the vertical 1 alone.
        body.velocity = new Vector3(4f, 1f, 8f);
        system.Execute();
        Assert.Equal(new Vector3(2f, 1f, 4f), body.velocity);
        Assert.Equal(1, updates);

        // The slow lasts 2.5 frames, so with the pass above these two make 3 and end it: the
        // record goes and the acceleration is back at 1.
        Step(system);
        Step(system);
        Assert.False(car.hasTimerCarSlowmo);
        Assert.Equal(1f, car.acceleration.value);
    }

    [Fact]
    public void One_frame_marks_are_cleared_at_the_end_of_the_frame()
    {
        var destroy = new DestroySystem(Contexts);
        var collisions = new CollisionSelfCleanupSystem(Contexts);
        var inited = new InitializeCleanup(Contexts);
        var doomed = Contexts.game.CreateEntity();
        doomed.isDestroyEntity = true;
        // This entity must outlive the clean-up: it loses its collision and inited marks, while
        // the one marked for destruction goes as a whole.
        var hit = Contexts.game.CreateEntity();
        hit.AddCollisionSelf(Vector3.One, null);
        hit.isInited = true;

        Step(destroy, collisions, inited);
        Assert.False(doomed.isEnabled);
        Assert.True(hit.isEnabled);
        Assert.False(hit.hasCollisionSelf);
        Assert.False(hit.isInited);
    }

    private sealed class Waker : IEnableObject
    {
        public int Calls { get; private set; }

        public void EnableObject() => Calls++;
    }

    private sealed class Switchable : IActivable
    {
        public bool Active { get; set; }
    }
}
