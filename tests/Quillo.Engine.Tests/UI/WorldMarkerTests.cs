/*
 * Places a marker by projecting its world point through a fixed camera, then compares the bar's
 * centre with the same projection, or expects nothing drawn when the point is behind.
 */
using System.Numerics;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class WorldMarkerTests : UiTest
{
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(3f, 1f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    public void A_marker_sits_over_its_world_point_and_hides_behind_the_camera(float x, float y, float z, bool visible)
    {
        // The camera looks along +z from the origin, and its size matches the test window, so one
        // canvas unit is one pixel.
        var camera = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 1920, 1080);
        var canvas = UiFactory.CreateCanvas("Hud");
        var layer = UiFactory.Create("Markers", canvas);
        layer.Stretch();
        var bar = UiFactory.Panel(layer, "Bar", UiFactory.Positive);
        bar.rectTransform.sizeDelta = new Vector2(80f, 10f);
        var marker = bar.gameObject.AddComponent<WorldMarker>();
        marker.worldPosition = new Vector3(x, y, z);
        marker.screenOffset = new Vector2(0f, 20f);
        marker.camera = () => camera;
        Frames(2);

        Assert.Equal(visible, marker.isVisible);
        if (!visible)
        {
            Assert.DoesNotContain(Backend.Commands, c => c.Kind == UiDrawCommandKind.Rect);
            return;
        }
        var v = camera.WorldToViewportPoint(marker.worldPosition);
        var centre = bar.rectTransform.worldCenter;
        // Viewport coordinates are fractions of the screen: the point straight ahead gives (0.5,
        // 0.5), hence a centre of (960, 560) with the offset.
        Assert.Equal(v.X * 1920f, centre.X, 1);
        Assert.Equal(v.Y * 1080f + 20f, centre.Y, 1);
    }
}
