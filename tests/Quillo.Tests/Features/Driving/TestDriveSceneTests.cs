/*
 * Loads the test drive scene and checks that its car drives itself and is drawn. Both tests go
 * through LoadTestDrive, which returns the car's controller. The first needs no window and reads
 * the autopilot and the car's entity after twelve seconds. The second opens a real window,
 * captures one frame to a temporary file and counts the colours in it.
 */
using Quillo.Game.Scenes;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Raylib.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Driving;

/// <summary>
/// Classes in one xunit collection do not run in parallel, which keeps tests of this collection
/// from using the window at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TestDriveSceneTests
{
    private static VehicleController LoadTestDrive(Quillo.Engine.Engine engine)
    {
        GameSceneList.Register(GameScenes.TestDrive);
        engine.Scenes.LoadScene(TestDriveScene.Name);
        // One tick is run on the loaded scene before the car is looked up by name.
        engine.Tick(0.02f);
        var car = SceneObject.Find("PlayerCar");
        Assert.NotNull(car);
        return car!.GetComponent<VehicleController>()!;
    }

    [Fact]
    public void The_test_drive_laps_by_itself_until_the_player_takes_the_wheel()
    {
        using var rig = new DrivingRig();
        var car = LoadTestDrive(rig.Engine);
        var autopilot = car.gameObject.GetComponent<PathFollower>()!;

        rig.Run(12f);

        // Over 12 seconds this asks for a mean of more than 12.5 m/s.
        Assert.True(autopilot.Travelled > 150f, "drove only " + autopilot.Travelled + " m");
        Assert.InRange(autopilot.WorstOffset, 0f, 6f);
        // Driven through the car entity, as in a race: the systems made its stabiliser and publish its speed.
        var entity = autopilot.car!;
        Assert.True(entity.hasStabilizerCar);
        Assert.Same(entity.stabilizerCar.controller, car.Stabilizer);
        Assert.InRange(entity.velocity.value, 5f, car.maxVelConst * 1.1f);
        Assert.False(car.gameObject.GetComponent<TestDriveDriver>()!.PlayerDriving);
        Assert.True(car.transform.up.Y > 0.9f);
    }

    [WindowFact]
    public void The_test_drive_draws_the_car_in_motion()
    {
        // The process id keeps test runs going on at the same time from writing to the same file.
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-testdrive-{Environment.ProcessId}.png");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo test drive");
        float speed;
        try
        {
            // Scoped to the try block, so the rig is disposed before the finally block closes the
            // window.
            using var rig = new DrivingRig();
            var module = rig.Engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var car = LoadTestDrive(rig.Engine);
            rig.Run(6f);
            module.RequestCapture(capture);
            // The capture is requested first, and this tick draws the frame that is saved.
            rig.Engine.Tick(DrivingRig.Step);
            speed = car.CurrentSpeed;
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }

        var review = Environment.GetEnvironmentVariable("QUILLO_TESTDRIVE_SHOT");
        if (!string.IsNullOrEmpty(review)) File.Copy(capture, review, overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        // Deleted before the assertions, so a failing check leaves no file behind.
        File.Delete(capture);
        Assert.True(speed > 10f, "the car runs at only " + speed + " m/s");
        var colours = new HashSet<int>();
        for (var y = 0; y < shot.height; y += 8)
        for (var x = 0; x < shot.width; x += 8)
        {
            var p = shot.GetPixel(x, y);
            // Packs the three channels into one number, so equal colours count once: 1, 2, 3
            // becomes 66051.
            colours.Add(p.r << 16 | p.g << 8 | p.b);
        }
        Assert.True(colours.Count > 30, "the frame has only " + colours.Count + " colours");
    }
}
