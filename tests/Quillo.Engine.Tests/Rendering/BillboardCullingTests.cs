using System.Numerics;
using Quillo.Engine.Rendering;

namespace Quillo.Engine.Tests.Rendering;

public sealed class BillboardCullingTests
{
    // 60 degrees up and down over 1280x720: at 10 m ahead the view reaches about 5.8 m up and 10.3 m to either side.
    private static readonly CameraView View = CameraView.Perspective(Vector3.Zero, Quaternion.Identity, 60f, 1280, 720);

    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    // Behind the eye, but near enough that its square still crosses to the front.
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(0f, 0f, -3f, 1f, false)]
    // Beside the view: just past the right edge its corner still shows; a square's width farther it does not.
    [InlineData(10.8f, 0f, 10f, 1f, true)]
    [InlineData(12f, 0f, 10f, 1f, false)]
    [InlineData(-12f, 0f, 10f, 1f, false)]
    [InlineData(0f, 6.2f, 10f, 1f, true)]
    [InlineData(0f, 7.5f, 10f, 1f, false)]
    public void A_puff_is_drawn_only_where_some_of_it_can_be_in_view(float x, float y, float z, float half, bool inView) =>
        Assert.Equal(inView, new BillboardCulling(View).InView(new Vector3(x, y, z), half));

    [Fact]
    public void An_orthographic_camera_draws_every_puff()
    {
        var view = View;
        view.Orthographic = true;
        Assert.True(new BillboardCulling(view).InView(new Vector3(0f, 0f, -50f), 0.1f));
    }

    [Theory]
    [InlineData(255, 255, 255, 0, false, false)]
    [InlineData(255, 255, 255, 1, false, true)]
    [InlineData(0, 0, 0, 200, false, true)]
    // Added light: black adds nothing, whatever its alpha.
    [InlineData(0, 0, 0, 200, true, false)]
    [InlineData(0, 1, 0, 200, true, true)]
    [InlineData(255, 255, 255, 0, true, false)]
    public void A_faded_out_puff_changes_no_pixel(byte r, byte g, byte b, byte a, bool additive, bool shows) =>
        Assert.Equal(shows, BillboardCulling.Shows(new Color32(r, g, b, a), additive));

    [Theory]
    // About 623 pixels per metre at 1 m: a 10 cm puff 2 m away is 15 pixels across, 100 m away a third of one.
    [InlineData(2f, true)]
    [InlineData(100f, false)]
    public void Only_a_puff_some_pixels_across_is_drawn_as_its_octagon(float distance, bool octagon) =>
        Assert.Equal(octagon, new BillboardCulling(View).WorthOctagon(new Vector3(0f, 0f, distance), 0.05f));
}
