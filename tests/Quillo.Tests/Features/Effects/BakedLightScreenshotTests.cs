using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Features.Levels;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Effects;

/// <summary>
/// The desert drawn with its baked light as the race camera sees it: the ground shows the props' shadows (darker
/// than the same ground drawn by the sun alone), and the rest of the picture keeps its look. With QUILLO_TRACK_SHOTS
/// set to a folder, the pictures are kept there for a person to look at.
/// </summary>
internal static class BakedLightScreenshotTests
{
    /// <summary>Run in an open window.</summary>
    public static void The_desert_ground_shows_its_baked_shadows()
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var built = LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelDesert));
            var route = built.Route;
            var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            var camera = o.AddComponent<Camera>();
            camera.farClipPlane = 3000f;
            camera.cullingMask = ~(1 << TrackLayers.Minimap);
            camera.backgroundColor = module.environment.fogColor;
            built.Weather?.gameObject.SetActive(false);
            // From the road, looking across at the first windmill standing in the low evening sun.
            var windmill = route.Beside(320f, -26f);
            o.transform.position = route.Beside(290f, 4f) + new Vector3(0f, 12f, 0f);
            o.transform.LookAt(windmill);
            engine.Run(2, 1f / 30f);
            var baked = Shot(engine, module, "baked");
            var maps = LightmapSettings.lightmaps;
            LightmapSettings.lightmaps = [];
            var plain = Shot(engine, module, "sun-only");
            LightmapSettings.lightmaps = maps;

            var darker = 0;
            var lighter = 0;
            for (var i = 0; i < baked.Pixels.Length; i++)
            {
                int a = baked.Pixels[i].r + baked.Pixels[i].g + baked.Pixels[i].b;
                int b = plain.Pixels[i].r + plain.Pixels[i].g + plain.Pixels[i].b;
                if (a < b - 30) darker++;
                else if (a > b + 30) lighter++;
            }
            Assert.True(darker > 600, darker + " pixels are in baked shadow");
            Assert.True(lighter < darker / 4, lighter + " pixels got lighter against " + darker + " darker");
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static Texture2D Shot(Quillo.Engine.Engine engine, RenderModule module, string what)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-baked-{what}-{Environment.ProcessId}.png");
        module.RequestCapture(capture);
        engine.Tick(1f / 30f);
        var keep = Environment.GetEnvironmentVariable("QUILLO_TRACK_SHOTS");
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, "desert-" + what + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        return shot;
    }
}
