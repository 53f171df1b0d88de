/*
 * Checks three developer behaviours by running them on real scene objects in the GameTest engine.
 * Input comes from a scripted key backend installed before any test body runs, so key presses
 * reach the recorder only as frames pass. Each test adds the behaviour, advances frames and then
 * reads back the transforms, curves or log entries it left behind.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Logging;
using Quillo.Engine.Rendering;
using Quillo.Features.Driving;
using Quillo.Tests.Shared.Core;
namespace Quillo.Tests.Features.Driving;

/// <summary>The developers' rigs: the car motion recorder, the camera shaker and the swinging particle emitter.</summary>
public sealed class DeveloperBehaviourTests : GameTest
{
    private readonly ScriptedInputBackend _keys = new();

    public DeveloperBehaviourTests() => InputModule.Install(Engine, _keys);

    /// <summary>
    /// Spends one frame with the key down and one with it up, so that a later tap counts as a new
    /// press.
    /// </summary>
    private void Tap(Key key)
    {
        _keys.Press(key);
        Frames(1);
        _keys.Release(key);
        Frames(1);
    }

    [Fact]
    public void R_records_the_cars_motion_every_six_physics_steps_until_F_and_the_clip_plays_it_back_on_the_car()
    {
        // The expected key times below are multiples of this step, so it is set before the
        // recorder exists.
        Engine.Time.fixedDeltaTime = 0.02f;
        var car = new SceneObject("Car");
        var recorder = car.AddComponent<CarPositionRecorder>();
        Frames(1);
        Tap(Key.R);
        Assert.True(recorder.write);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Record begin"));
        // The car moves 1 m a frame while it is recorded.
        for (var i = 0; i < 64; i++)
        {
            car.transform.position += new Vector3(0f, 0f, 1f);
            Frames(1);
        }
        Tap(Key.F);
        Frames(2);
        Assert.False(recorder.write);
        Assert.Equal(1, Sink.Count(LogLevel.Info, "Record Ended"));
        Assert.Equal(CarPositionRecorder.Properties.Length, recorder.Curves.Length);
        // Curve 2 holds the car's z, the axis the loop above moves it along.
        var z = recorder.Curves[2].keys;
        // A key each 0.12 s of the second the recording lasted, at 0, 0.12, 0.24 ...
        Assert.InRange(z.Length, 8, 10);
        // Six steps of 0.02 s lie between keys, so key 3 is expected at 3 * 6 * 0.02 = 0.36 s.
        for (var i = 0; i < z.Length; i++)
            Assert.Equal(i * 6 * 0.02f, z[i].time, 4);
        Assert.True(z[^1].value > z[0].value + 40f);
        Assert.Equal(1f, recorder.Curves[6].keys[0].value, 4);

        // Played back, the clip puts the car where it was.
        var clip = recorder.Clip!;
        // The car now stands where the recording left it, so only sampling the clip can bring it
        // back to the z of key 3.
        clip.SampleAnimation(z[3].time);
        Assert.Equal(z[3].value, car.transform.localPosition.Z, 3);
    }

    [Fact]
    public void The_camera_shaker_moves_its_camera_to_a_whole_metre_spot_within_twenty_metres_every_frame()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var shaker = new SceneObject("Shaker").AddComponent<CemeraRandomPosition>();
        shaker.main = camera;
        var spots = new HashSet<Vector3>();
        for (var i = 0; i < 40; i++)
        {
            Frames(1);
            var p = camera.transform.position;
            foreach (var c in new[] { p.X, p.Y, p.Z })
            {
                Assert.Equal(MathF.Round(c), c);
                // Whole numbers from -20 to 19 give 40 values an axis, or 64000 possible spots.
                Assert.InRange(c, -20f, 19f);
            }
            spots.Add(p);
        }
        // The set drops repeats; with so many spots, 40 frames should give nearly 40 different
        // ones, and the limit leaves room for chance.
        Assert.True(spots.Count > 30);
    }

    [Fact]
    public void The_test_emitter_swings_fifty_metres_along_z_with_the_game_clock_and_keeps_its_x_and_y()
    {
        var emitter = new SceneObject("Emitter");
        emitter.transform.position = new Vector3(3f, 4f, 5f);
        var particles = emitter.AddComponent<ParticleSystem>();
        particles.startSpeed = 7f;
        var swing = emitter.AddComponent<CheckVelocityParticle>();
        Frames(40);
        Assert.Equal(7f, swing.startSpeed);
        Assert.Equal(new Vector3(3f, 4f, 5f), swing.prevPosition);
        var p = emitter.transform.position;
        Assert.Equal((3f, 4f), (p.X, p.Y));
        // The sine replaces the starting z of 5 rather than being added to it, so z swings between
        // -50 and 50.
        Assert.Equal(50f * MathF.Sin(Time.time), p.Z, 3);
    }
}
