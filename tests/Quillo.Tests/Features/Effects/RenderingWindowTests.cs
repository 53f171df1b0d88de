using Rl = Raylib_cs;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Effects;

/// <summary>
/// The baked light and the matcap renderer drawn into one window: the lit shader's lightmaps and probe light, the
/// desert's baked shadows, and a small scene through the matcap renderer. One window for all of them: opening and
/// closing windows in quick succession can bring the software driver down.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RenderingWindowTests
{
    [WindowFact]
    public void Baked_light_and_the_matcap_renderer_draw_as_they_should()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo baked light and matcap");
        try
        {
            BakedLightShaderTests.A_lightmapped_floor_shows_its_lightmap_and_a_probe_lit_one_the_probe_light();
            BakedLightScreenshotTests.The_desert_ground_shows_its_baked_shadows();
            MatcapRenderingTests.A_small_scene_drawn_through_it_shows_the_scene_on_its_grey();
        }
        finally
        {
            // The driver may still be storing the shaders just compiled for this window.
            Thread.Sleep(500);
            Rl.Raylib.CloseWindow();
        }
    }
}
