/*
 * Checks how a car's driving state is chosen and recorded, how damage effects follow health, and
 * how an animator behaviour hides its object. The table tests the choice alone through the static
 * StateOf; the system test then runs it on entities and shows which cars are updated and what
 * happens to the stored state and its time. xUnit makes a new instance for each test, so each has
 * its own engine and contexts, and Dispose shuts that engine down.
 */
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Animation;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Progress;
using static Quillo.Shared.Records.Game.CarVehiclePositionComponent;

namespace Quillo.Tests.Progress;

public sealed class CarStateTests : IDisposable
{
    private readonly Engine.Engine _engine = new(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
    private readonly Contexts _contexts = new();

    public void Dispose() => _engine.Shutdown();

    /// <summary>
    /// The rows show which rule wins. Nitro in use beats the ground check but not a released
    /// throttle. Falling from 30 to 15 is a collision, from 30 to 20 is not. At 0.5 the car is
    /// passive on the ground and in the air, at 1.2 it accelerates. On the ground the brake beats
    /// the throttle, and a negative throttle gives Passive. In the air full throttle gives MaxRpm,
    /// unless the nitro flag is set.
    /// </summary>
    [Theory]
    // speed, previous speed, throttle, brake, on the ground, nitro in use, nitro flag
    [InlineData(30f, 29f, 1f, 0f, true, true, false, ETypeVehicle.Nitro)]
    [InlineData(30f, 29f, 1f, 0f, false, true, true, ETypeVehicle.Nitro)]
    [InlineData(30f, 29f, 0f, 0f, true, true, false, ETypeVehicle.Breaking)]
    [InlineData(15f, 30f, 1f, 0f, true, false, false, ETypeVehicle.Collision)]
    [InlineData(20f, 30f, 1f, 0f, true, false, false, ETypeVehicle.Acceleration)]
    [InlineData(0.5f, 0.6f, 1f, 0f, true, false, false, ETypeVehicle.Passive)]
    [InlineData(0.5f, 0.6f, 1f, 0f, false, false, false, ETypeVehicle.Passive)]
    [InlineData(1.2f, 1f, 1f, 0f, true, false, false, ETypeVehicle.Acceleration)]
    [InlineData(30f, 29f, 1f, 0.5f, true, false, false, ETypeVehicle.Breaking)]
    [InlineData(30f, 29f, 0f, 0f, true, false, false, ETypeVehicle.Breaking)]
    [InlineData(30f, 29f, -1f, 0f, true, false, false, ETypeVehicle.Passive)]
    [InlineData(30f, 29f, 1f, 0f, false, false, false, ETypeVehicle.MaxRpm)]
    [InlineData(30f, 29f, 1f, 0f, false, false, true, ETypeVehicle.NoAcceleration)]
    [InlineData(30f, 29f, 0f, 0f, false, false, false, ETypeVehicle.NoAcceleration)]
    public void The_driving_state_follows_speed_change_throttle_brake_and_ground(float speed, float previous, float torque, float brake,
        bool onGround, bool nitroInUse, bool nitroFlag, ETypeVehicle expected) =>
        Assert.Equal(expected, CarVehicleStateSystem.StateOf(speed, previous, torque, brake, onGround, nitroInUse, nitroFlag));

    [Fact]
    public void The_player_car_records_a_new_driving_state_with_the_one_before_it()
    {
        var system = new CarVehicleStateSystem(_contexts);
        var controller = new SceneObject("car").AddComponent<VehicleController>();
        controller.SetAcceleration(1f); // no wheel touches the ground: the car is in the air
        // All three cars share one controller and equal figures, so only the player and dead flags
        // can make their results differ.
        var player = Car(controller, isPlayer: true);
        var dead = Car(controller, isPlayer: true);
        dead.isDead = true;
        var enemy = Car(controller, isPlayer: false);

        system.Execute();

        // The old state, Passive, moves into the previous slot in place of Breaking, and the time
        // falls from 3 to 0. The other two keep the values they were made with.
        Assert.Equal((ETypeVehicle.MaxRpm, ETypeVehicle.Passive, 0f), Position(player));
        Assert.Equal((ETypeVehicle.Passive, ETypeVehicle.Breaking, 3f), Position(dead));
        Assert.Equal((ETypeVehicle.Passive, ETypeVehicle.Breaking, 3f), Position(enemy));

        player.ReplaceCarVehiclePosition(ETypeVehicle.MaxRpm, ETypeVehicle.Passive, 2f);
        // The state comes out as MaxRpm again, so nothing is recorded: the previous state stays
        // Passive and the time stays 2, neither reset nor advanced.
        system.Execute();
        Assert.Equal((ETypeVehicle.MaxRpm, ETypeVehicle.Passive, 2f), Position(player));
    }

    /// <summary>
    /// The lower edge belongs to a band and the upper one does not: 30 lights only the first
    /// effect, and 100 lights neither.
    /// </summary>
    [Theory]
    [InlineData(100f, false, false)]
    [InlineData(60f, true, false)]
    [InlineData(30f, true, false)]
    [InlineData(29.9f, false, true)]
    [InlineData(0f, false, true)]
    public void Damage_effects_emit_while_health_lies_in_their_band(float health, bool smoke, bool fire)
    {
        var states = new SceneObject("damage").AddComponent<DamageEffectStates>();
        // The first effect starts off and the second on, so at 60 and at 30 both have to be
        // switched by the call.
        states.damageEffect.Add(new DamageEffectStates.DamageEffect { minValue = 30f, maxMalue = 100f, particle = Particle(false) });
        states.damageEffect.Add(new DamageEffectStates.DamageEffect { minValue = 0f, maxMalue = 30f, particle = Particle(true) });
        // An entry without a particle, whose band takes in most of the values, has to be passed
        // over without an error.
        states.damageEffect.Add(new DamageEffectStates.DamageEffect { minValue = 0f, maxMalue = 100f });

        states.SetHealthPercent(health);

        Assert.Equal((smoke, fire), (states.damageEffect[0].particle!.emissionEnabled, states.damageEffect[1].particle!.emissionEnabled));
    }

    [Fact]
    public void An_object_is_hidden_when_its_animator_leaves_the_closing_state()
    {
        var controller = new AnimatorController("Panel");
        var closing = controller.AddState("Close", length: 0.5f);
        var closed = controller.AddState("Closed", length: 1f);
        closing.AddStateMachineBehaviour(new ANMObjectExisStateDeactive());
        // An exit time of 1 means one full pass of the closing state, so the change comes 0.5 s
        // in.
        controller.AddTransition(closing, closed).WithExitTime(1f);
        var panel = new SceneObject("panel");
        var animator = panel.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        animator.Update(0.25f);
        Assert.True(panel.activeSelf);

        // The two updates add up to 0.55 s, past the 0.5 s of the closing state; leaving it
        // switches the object off within this same update.
        animator.Update(0.3f);
        Assert.False(panel.activeSelf);
    }

    private static ParticleSystem Particle(bool emitting)
    {
        var particle = new SceneObject("particle").AddComponent<ParticleSystem>();
        particle.emissionEnabled = emitting;
        return particle;
    }

    private GameEntity Car(VehicleController controller, bool isPlayer)
    {
        var car = _contexts.game.CreateEntity();
        car.isPlayer = isPlayer;
        car.AddComponent(GameComponentsLookup.Vehicle, new VehicleComponent { controller = controller });
        car.AddVelocity(30f, 29f);
        // The starting values are unlike what the system would write for this car, so an untouched
        // entity can be told from an updated one.
        car.AddCarVehiclePosition(ETypeVehicle.Passive, ETypeVehicle.Breaking, 3f);
        return car;
    }

    private static (ETypeVehicle, ETypeVehicle, float) Position(GameEntity car) =>
        (car.carVehiclePosition.state, car.carVehiclePosition.prevState, car.carVehiclePosition.timeInState);
}
