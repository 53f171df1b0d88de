/*
 * Drives one camera with a director through shots that follow a car or a group, and checks where
 * the camera ends up and what it looks at. The constructor builds the camera, the director and a
 * car at (10, 0, 5) heading along +X; each test then adds shots, runs frames and reads the
 * camera's transform. Nothing moves between frames, so every change to a shot, its priority or the
 * car needs at least one frame before the camera shows it. The car's heading makes the expected
 * positions easy to work out: an offset of −8 along Z puts the camera at x = 10 − 8 = 2.
 */
using System.Numerics;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.VirtualCameras;

namespace Quillo.Engine.Tests.Rendering;

public sealed class VirtualCameraTests : EngineTest
{
    private readonly Camera _camera;
    private readonly CameraDirector _director;
    private readonly Transform _car;

    public VirtualCameraTests()
    {
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        _camera = cameraObject.AddComponent<Camera>();
        _director = cameraObject.AddComponent<CameraDirector>();
        _car = new SceneObject("car").transform;
        // The car heads along +X: its heading frame turns the offset with it.
        _car.rotation = QuaternionExt.LookRotation(Vector3.UnitX);
        _car.position = new Vector3(10f, 0f, 5f);
    }

    /// <summary>
    /// Makes a shot that both follows and looks at the car. Damping is zero, so without a blend the
    /// camera stands exactly at the offset after a single frame; a test about lag has to set
    /// damping itself.
    /// </summary>
    private CameraShot Shot(string name, int priority, Vector3 offset, float fov = 60f)
    {
        var shot = new SceneObject(name).AddComponent<CameraShot>();
        shot.follow = _car;
        shot.lookAt = _car;
        shot.followOffset = offset;
        shot.damping = Vector3.Zero;
        shot.priority = priority;
        shot.fieldOfView = fov;
        return shot;
    }

    [Fact]
    public void Follows_at_the_offset_in_the_targets_heading_and_looks_at_it()
    {
        var shot = Shot("chase", 10, new Vector3(0f, 3f, -8f), fov: 70f);
        shot.trackedObjectOffset = new Vector3(0f, 1f, 0f);
        Frames(1);
        // Behind a car heading +X is −X; left-handed, its right (+X of the offset) would be −Z.
        AssertNear(new Vector3(2f, 3f, 5f), _camera.transform.position);
        // The aim point is the car's position raised by the tracked offset, (10, 1, 5), not the
        // car's own origin.
        var aim = Vector3.Normalize(new Vector3(10f, 1f, 5f) - _camera.transform.position);
        Assert.True(Vector3.Dot(_camera.transform.forward, aim) > 0.9999f);
        Assert.Equal(70f, _camera.fieldOfView, 3);
        Assert.Same(shot, _director.activeShot);
    }

    [Fact]
    public void The_highest_priority_is_live_and_the_newest_wins_a_tie()
    {
        var low = Shot("low", 5, new Vector3(0f, 1f, -4f));
        var high = Shot("high", 20, new Vector3(0f, 10f, -4f));
        // With no blend time a change of shot is a cut, so one frame is enough to see the new
        // shot's exact position.
        _director.defaultBlend = 0f;
        Frames(1);
        Assert.Same(high, _director.activeShot);
        var rival = Shot("rival", 20, new Vector3(0f, 2f, -2f));
        Frames(1);
        Assert.Same(rival, _director.activeShot);
        // Takes both shots of priority 20 out in two different ways, by switching off the object
        // and by disabling the component. Either must leave only the shot of priority 5, whose
        // offset puts the camera at x = 10 − 4 = 6.
        rival.gameObject.SetActive(false);
        high.enabled = false;
        Frames(1);
        Assert.Same(low, _director.activeShot);
        AssertNear(new Vector3(6f, 1f, 5f), _camera.transform.position);
    }

    [Fact]
    public void Blends_to_a_newly_live_shot_over_the_default_blend()
    {
        // This shot puts the camera at x = 0, and the nearer one below at x = 8. Both have
        // priority 10, so the second takes over because it is newer.
        Shot("idle", 10, new Vector3(0f, 0f, -10f));
        Frames(1);
        _director.defaultBlend = 1f;
        var near = Shot("near", 10, new Vector3(0f, 0f, -2f));
        Frames(32); // half a second of 1/64 s frames
        Assert.True(_director.isBlending);
        var x = _camera.transform.position.X;
        // Half way through, the camera must be clearly between both ends, at least half a unit
        // from each; the exact blend curve is left open.
        Assert.InRange(x, 0f + 0.5f, 8f - 0.5f);
        // 32 + 40 frames are 1.125 seconds, past the end of the one-second blend.
        Frames(40);
        Assert.False(_director.isBlending);
        AssertNear(new Vector3(8f, 0f, 5f), _camera.transform.position);
        Assert.Same(near, _director.activeShot);
    }

    [Fact]
    public void A_shaking_shot_turns_the_camera_but_not_where_it_steadily_looks_even_through_a_blend()
    {
        var chase = Shot("chase", 10, new Vector3(0f, 3f, -8f));
        chase.noiseAmplitude = 20f;
        chase.noiseFrequency = 2f;
        // Largest angle in degrees seen between the camera's real forward and the car. It proves
        // at the end that the noise did turn the camera; without it the steady check would also
        // pass with no shake at all.
        var worst = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame == 60)
            {
                // Halfway, a second shaking shot takes over with a blend.
                _director.defaultBlend = 1f;
                // Same priority as the first shot, so it goes live as the newer one. The 60 frames
                // left are about 0.94 seconds, so the one-second blend is still running when the
                // loop ends.
                Shot("side", 10, new Vector3(4f, 3f, -6f)).noiseAmplitude = 20f;
            }
            Frames(1);
            var to = Vector3.Normalize(_car.position - _camera.transform.position);
            var steady = CameraDirector.SteadyForward(_camera);
            // A dot product of 0.999 allows about 2.6 degrees between the steady aim and the car.
            Assert.True(Vector3.Dot(to, steady) > 0.999f, $"frame {frame}: the steady aim is off the car");
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN; the clamp prevents that.
            worst = MathF.Max(worst, MathF.Acos(Math.Clamp(Vector3.Dot(to, _camera.transform.forward), -1f, 1f)) * 180f / MathF.PI);
        }
        Assert.True(worst > 5f, "the camera itself never shook: " + worst);

        // Turned by hand afterwards, the camera looks where it was turned.
        _camera.transform.rotation = QuaternionExt.LookRotation(Vector3.UnitY + Vector3.UnitZ);
        AssertNear(Vector3.Normalize(Vector3.UnitY + Vector3.UnitZ), CameraDirector.SteadyForward(_camera));
    }

    // From a shot beside and behind the car to one straight behind it: through the blend the camera keeps looking at
    // the car, never away from it.
    [Fact]
    public void A_blend_between_two_shots_of_the_car_keeps_the_car_in_view()
    {
        // Priority 11 keeps this shot live although the one below is newer; switching its object
        // off later is what starts the blend.
        var idle = Shot("idle", 11, new Vector3(2.5f, 2f, -5.5f));
        Shot("follow", 10, new Vector3(0f, 2.6f, -6.5f));
        Frames(2);
        _director.defaultBlend = 2f;
        idle.gameObject.SetActive(false);
        // 140 frames are about 2.2 seconds, so the check covers the whole two-second blend and a
        // little of the settled shot.
        for (var frame = 0; frame < 140; frame++)
        {
            Frames(1);
            var to = Vector3.Normalize(_car.position - _camera.transform.position);
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(to, _camera.transform.forward), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(angle < 25f, $"frame {frame} of the blend looks {angle:0} degrees off the car");
        }
    }

    [Fact]
    public void Damping_lags_behind_a_moving_target_then_settles()
    {
        var shot = Shot("chase", 10, new Vector3(0f, 0f, -6f));
        // Only the offset's Z axis is damped, which for this car is the world's X axis, the one it
        // moves along.
        shot.damping = new Vector3(0f, 0f, 0.5f);
        Frames(1);
        _car.position += new Vector3(5f, 0f, 0f);
        Frames(1);
        // The camera starts at x = 4 and should end at 4 + 5 = 9. A lag above 3 means it covered
        // less than 2 of those 5 units in the first frame.
        var lag = 4f + 5f - _camera.transform.position.X;
        Assert.True(lag > 3f, $"the camera should trail the car, lag {lag}");
        // One second is twice the damping value, enough to come within the wider tolerance of
        // 0.05.
        Frames(64);
        AssertNear(new Vector3(9f, 0f, 5f), _camera.transform.position, 0.05f);
    }

    [Fact]
    public void A_target_group_frames_its_weighted_members()
    {
        var groupObject = new SceneObject("finish group");
        var group = groupObject.AddComponent<TargetGroup>();
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        a.position = new Vector3(0f, 0f, 0f);
        b.position = new Vector3(4f, 0f, 0f);
        group.AddMember(a, 1f, 1f);
        group.AddMember(b, 3f, 2f);
        // Weights 1 and 3 give (0 · 1 + 4 · 3) / 4 = 3. From there the first member reaches 3 + 1
        // = 4 and the second 1 + 2 = 3, so the radius is 4.
        AssertNear(new Vector3(3f, 0f, 0f), group.center);
        Assert.Equal(4f, group.radius, 4);

        var shot = new SceneObject("finish").AddComponent<CameraShot>();
        shot.follow = groupObject.transform;
        shot.lookAt = groupObject.transform;
        shot.followOffset = new Vector3(0f, 0f, -1f);
        shot.damping = Vector3.Zero;
        Frames(1);
        // Pulled back until the group's sphere fits the view.
        var distance = Vector3.Distance(_camera.transform.position, group.center);
        // The offset alone would leave the camera one unit away. The smallest distance expected
        // comes from the radius, the shot's framing factor and the tangent of 30 degrees, half of
        // a 60-degree view.
        Assert.True(distance >= 4f * shot.groupFraming / MathF.Tan(MathF.PI / 6f) - 1e-3f);
        Assert.Equal(new Vector3(3f, 0f, 0f), groupObject.transform.position);
        group.RemoveMember(b);
        // Read without running a frame: the centre must follow the member list at once.
        AssertNear(Vector3.Zero, group.center);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
