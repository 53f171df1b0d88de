/*
 * Takes the ball throw through its systems in the order a level uses them. ThrowBallSystem makes
 * the player a ball thrower, ThrowObjectInputSystem starts and ends the aim, ThrowAngleSystem
 * sweeps its angle, and BeginThrowSystem turns the final angle into a flying ball. They pass work
 * on through components of the car's entity: carThrow while aiming, then beginThrow on release.
 * The ball comes from a pool whose static lookup is replaced for each test and put back in
 * Dispose.
 */
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Tests.Features.Hazards;

public sealed class BallThrowTests : HazardTest
{
    /// <summary>
    /// Kept from before the constructor replaces it, since the lookup is shared by the whole
    /// process.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public BallThrowTests()
    {
        HazardTemplates.Register();
        var templates = Engine.Templates;
        Pool.References = id => id == "BallThrow"
            ? new PoolReference(templates.Get(HazardTemplates.BallThrowKey), new[] { "Rigidbody" })
            : null;
    }

    private GameEntity Level(bool throwBall)
    {
        var level = Contexts.game.CreateEntity();
        level.AddComponent(GameComponentsLookup.LevelType, new LevelTypeComponent());
        // Sets the aim's limits to 10 and 60; without this component the level is an ordinary one
        // and the player keeps the rockets.
        if (throwBall)
            level.AddThrowBall(10, 60, ThrowBallComponent.ETypeThrow.Distance);
        return level;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_ball_level_trades_the_players_rockets_for_the_ball(bool throwBall)
    {
        Level(throwBall);
        var (_, player) = BoxCar(Vector3.Zero);
        player.AddComponent(GameComponentsLookup.RocketLauncher, new RocketLauncherComponent());

        new ThrowBallSystem(Contexts).Initialize();

        Assert.Equal(!throwBall, player.hasRocketLauncher);
        Assert.Equal(throwBall, player.isBallThrower);
    }

    /// <summary>
    /// At 30 a second, 0.2 s moves the aim by 6: 55 would reach 61, so it stops at 60 and turns
    /// back, and 14 going down would reach 8, so it stops at 10 and turns up.
    /// </summary>
    [Theory]
    [InlineData(55f, 30f, 0.2f, 60f, -30f)]
    [InlineData(30f, 30f, 0.2f, 36f, 30f)]
    [InlineData(14f, -30f, 0.2f, 10f, 30f)]
    public void The_aim_sweeps_between_the_limits_in_real_time(float angle, float speed, float seconds, float after, float speedAfter)
    {
        Level(throwBall: true);
        var (_, player) = BoxCar(Vector3.Zero);
        player.AddCarThrow(angle, speed);
        var system = new ThrowAngleSystem(Contexts);
        // With slowed time the sweep would move only 0.6 if it used the scaled clock.
        Time.timeScale = 0.1f;

        Engine.Tick(seconds);
        system.Execute();

        Assert.Equal(after, player.carThrow.angle, 3);
        Assert.Equal(speedAfter, player.carThrow.increaseSpeed);
    }

    [Fact]
    public void Letting_go_launches_a_spinning_ball_the_camera_follows_and_the_car_is_no_longer_the_players()
    {
        var (carBody, car) = BoxCar(new Vector3(0f, 1f, 0f));
        // Heading along +X, so tipping the heading about the world's forward axis lifts it.
        carBody.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        car.AddVehicle(null, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);
        var camera = Contexts.game.CreateEntity();
        // The camera starts on the car, so finding the ball as its target below proves the system
        // handed it over.
        camera.AddCameraTarget(car, 0f);
        var system = new BeginThrowSystem(Contexts);

        car.AddBeginThrow(30f);
        system.Execute();

        Assert.False(car.isPlayer);
        Assert.False(car.isBallThrower);
        Assert.False(car.hasVehicle);
        var ball = camera.cameraTarget.gameEntity!;
        Assert.True(ball.isBallObj);
        var body = ball.gameObj.go!.GetComponent<Rigidbody>()!;
        // The ball appears 5 above the car, which stands at height 1.
        Assert.Equal(new Vector3(0f, 6f, 0f), body.position);
        Engine.Tick(Frame);
        // A standing car: 50 along its heading tipped up 30°, and a spin of 10 about the car's right (world −Z).
        var aim = new Vector3(MathF.Cos(MathF.PI / 6f), MathF.Sin(MathF.PI / 6f), 0f) * 50f;
        Assert.True(Vector3.Distance(aim, body.velocity) < 0.5f, "ball flies at " + body.velocity);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -10f), body.angularVelocity) < 0.5f, "ball spins at " + body.angularVelocity);
    }

    [Fact]
    public void Holding_the_throw_control_starts_the_aim_at_nothing_and_letting_go_throws_at_the_angle_reached()
    {
        Level(throwBall: true);
        var (_, car) = BoxCar(new Vector3(0f, 1f, 0f));
        var control = new ThrowObjectInputSystem(Contexts);
        var sweep = new ThrowAngleSystem(Contexts);
        var launch = new BeginThrowSystem(Contexts);

        Contexts.input.isThrowInput = true;
        control.Execute();
        Assert.Equal((0f, 30f), (car.carThrow.angle, car.carThrow.increaseSpeed));
        // Five steps of 6 make 30 from zero; the range up to 40 leaves room for the lower limit of
        // 10 raising the first one.
        for (var i = 0; i < 5; i++)
        {
            Engine.Tick(0.2f);
            sweep.Execute();
        }
        var aimed = car.carThrow.angle;
        Contexts.input.isThrowInput = false;
        control.Execute();

        Assert.False(car.hasCarThrow);
        // Release swaps carThrow for beginThrow with the angle unchanged, which is what the launch
        // reads.
        Assert.Equal(aimed, car.beginThrow.angle);
        Assert.InRange(aimed, 30f, 40f);
        launch.Execute();
        Assert.False(car.isPlayer);
    }

    public override void Dispose()
    {
        Pool.References = _references;
        base.Dispose();
    }
}
