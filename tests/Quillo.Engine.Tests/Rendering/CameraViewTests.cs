/*
 * Checks how a CameraView projects world points to pixels and viewport coordinates, turns pixels
 * back into rays, and decides which bounds are in view. Each test builds its own view through the
 * Camera helper and places points relative to camera.Position. Screen Y grows upwards, so on the
 * 1280 by 720 target the centre is (640, 360) and a larger Y is higher. The Z of a projected point
 * is its depth along the camera's forward axis.
 */
using System.Numerics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Tests.Rendering;

public sealed class CameraViewTests
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// The angles are converted because CreateFromYawPitchRoll takes radians. The position is off
    /// the origin so that a projection ignoring the camera's translation fails, and the clip planes
    /// at 0.3 and 500 are limits the ray and frustum tests depend on.
    /// </summary>
    private static CameraView Camera(float yawDegrees = 0f, float pitchDegrees = 0f, bool orthographic = false)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, pitchDegrees * MathF.PI / 180f, 0f);
        var view = CameraView.Perspective(new Vector3(2f, 3f, -4f), rotation, 60f, Width, Height, 0.3f, 500f);
        view.Orthographic = orthographic;
        view.OrthographicSize = 10f;
        return view;
    }

    /// <summary>
    /// In the rows marked -1 the point is 2 m off the axis at 10 m. Half the view there is about
    /// 5.77 m for 360 pixels, so the point shifts by about 125 pixels, clear of the 50 the asserts
    /// ask for.
    /// </summary>
    [Theory]
    // A point straight ahead lands in the middle of the screen at its distance.
    [InlineData(0f, 0f, 0f, 0f, 10f, 640f, 360f, 10f)]
    // Left-handed: +X is to the right of a camera looking along +Z, +Y is up.
    [InlineData(0f, 0f, 2f, 0f, 10f, -1f, 360f, 10f)]
    [InlineData(0f, 0f, 0f, 2f, 10f, 640f, -1f, 10f)]
    // Turning right by 90° makes +X straight ahead.
    [InlineData(90f, 0f, 10f, 0f, 0f, 640f, 360f, 10f)]
    public void Projects_world_points_in_the_left_handed_frame(float yaw, float pitch, float dx, float dy, float dz, float screenX, float screenY, float depth)
    {
        var camera = Camera(yaw, pitch);
        var point = camera.Position + new Vector3(dx, dy, dz);
        var screen = camera.WorldToScreenPoint(point, out var behind);
        Assert.False(behind);
        Assert.Equal(depth, screen.Z, 3);
        // -1 marks "only the side matters": right of centre for +X, above centre for +Y.
        if (screenX >= 0f) Assert.Equal(screenX, screen.X, 2);
        else Assert.True(screen.X > 640f + 50f, $"x {screen.X} should be right of the centre");
        if (screenY >= 0f) Assert.Equal(screenY, screen.Y, 2);
        else Assert.True(screen.Y > 360f + 50f, $"y {screen.Y} should be above the centre");
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(35f, -20f, false)]
    [InlineData(-120f, 45f, false)]
    [InlineData(10f, 80f, true)]
    public void Screen_rays_pass_back_through_the_point_they_came_from(float yaw, float pitch, bool orthographic)
    {
        var camera = Camera(yaw, pitch, orthographic);
        // The centre alone would hide a wrong aspect ratio or a flipped axis, so the other pixels
        // lie near the edges.
        foreach (var pixel in (ReadOnlySpan<Vector2>)[new(640f, 360f), new(10f, 15f), new(1270f, 700f), new(200f, 600f)])
        {
            var ray = camera.ScreenPointToRay(pixel);
            Assert.Equal(1f, ray.direction.Length(), 4);
            // The ray starts on the near plane...
            Assert.Equal(camera.NearClipPlane, Vector3.Dot(ray.origin - camera.Position, camera.Forward), 3);
            // ...and every point along it projects back to the same pixel, in front of the camera.
            var point = ray.GetPoint(37f);
            var back = camera.WorldToScreenPoint(point, out var behind);
            Assert.False(behind);
            Assert.Equal(pixel.X, back.X, 1);
            Assert.Equal(pixel.Y, back.Y, 1);
            // Viewport coordinates keep the depth in Z, so they can be inverted without a ray; the
            // 1 cm tolerance absorbs float rounding.
            var world = camera.ViewportToWorldPoint(camera.WorldToViewportPoint(point));
            Assert.True(Vector3.Distance(point, world) < 1e-2f, $"{world} should be {point}");
        }
    }

    /// <summary>
    /// The camera is not turned here, so dz is the signed depth itself. A depth of exactly zero
    /// counts as behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, true)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(30f, 0f, -0.01f, true)]
    [InlineData(0f, 0f, 0f, true)]
    public void Flags_points_behind_the_camera(float dx, float dy, float dz, bool expected)
    {
        var camera = Camera();
        var viewport = camera.WorldToViewportPoint(camera.Position + new Vector3(dx, dy, dz), out var behind);
        Assert.Equal(expected, behind);
        Assert.Equal(dz, viewport.Z, 4);
    }

    [Fact]
    public void Viewport_rectangle_maps_into_its_part_of_the_target()
    {
        var camera = Camera();
        // The rectangle is in fractions of the target: x runs from 640 to 1280 and y from 0 to
        // 360, which puts its centre at (960, 180).
        camera.Viewport = new ScreenRect(0.5f, 0f, 0.5f, 0.5f);
        var centre = camera.WorldToScreenPoint(camera.Position + new Vector3(0f, 0f, 10f));
        Assert.Equal(960f, centre.X, 2);
        Assert.Equal(180f, centre.Y, 2);
        var ray = camera.ScreenPointToRay(new Vector2(960f, 180f));
        Assert.True(Vector3.Dot(ray.direction, camera.Forward) > 0.9999f);
    }

    [Fact]
    public void Frustum_test_keeps_what_is_in_view_and_drops_what_is_behind_or_beyond()
    {
        var camera = Camera();
        var ahead = new Bounds(camera.Position + new Vector3(0f, 0f, 20f), Vector3.One);
        var behind = new Bounds(camera.Position + new Vector3(0f, 0f, -20f), Vector3.One);
        // 600 m is past the far plane at 500.
        var beyond = new Bounds(camera.Position + new Vector3(0f, 0f, 600f), Vector3.One);
        // Centred on the camera, this box is partly behind it but reaches past the near plane at
        // 0.3, so it must be kept.
        var straddling = new Bounds(camera.Position + new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 4f));
        Assert.True(camera.IsVisible(ahead));
        Assert.False(camera.IsVisible(behind));
        Assert.False(camera.IsVisible(beyond));
        Assert.True(camera.IsVisible(straddling));
    }
}
