/*
 * Checks how GraphicsDevice reads the name of the renderer: IsSoftware sorts given names without
 * needing a window, and RendererName asks the open window's device.
 */
using Quillo.Engine.Raylib.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Engine.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class GraphicsDeviceTests
{
    /// <summary>
    /// The word LLVM can't decide alone, as it stands in the llvmpipe name and in that of a Radeon
    /// card. An empty or null name counts as not software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_apart_from_graphics_cards(string? name, bool software) =>
        Assert.Equal(software, GraphicsDevice.IsSoftware(name));

    [WindowFact]
    public void An_open_window_names_its_renderer_and_none_is_named_without_one()
    {
        // This needs a process with no window open, which holds because the tests of the
        // collection run one at a time.
        Assert.Null(GraphicsDevice.RendererName());
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(64, 64, "Quillo device test");
        try
        {
            Assert.False(string.IsNullOrWhiteSpace(GraphicsDevice.RendererName()));
        }
        finally
        {
            Rl.Raylib.CloseWindow();
        }
    }
}
