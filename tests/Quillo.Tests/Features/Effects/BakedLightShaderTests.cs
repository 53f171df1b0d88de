using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Rl = Raylib_cs;

namespace Quillo.Tests.Features.Effects;

/// <summary>The lit shader draws a renderer's lightmap, at the renderer's place on it, and the probes' light.</summary>
internal static class BakedLightShaderTests
{
    /// <summary>Run in an open window.</summary>
    public static void A_lightmapped_floor_shows_its_lightmap_and_a_probe_lit_one_the_probe_light()
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            module.environment.fog = false;
            // A sun straight down the view and grey sky light: an unbaked floor is one even colour.
            var sun = new SceneObject("Sun").AddComponent<Light>();
            sun.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            sun.color = new Color(0.5f, 0.5f, 0.5f);
            module.environment.ambientLight = new Color(0.25f, 0.25f, 0.25f);
            var floor = new SceneObject("Floor");
            var plane = Primitives.Plane(10f, 10f);
            // The lightmap's right half of the floor's own coordinates: the texture's right half shows.
            plane.uv2 = plane.vertices.Select(v => new Vector2(v.X / 10f + 0.5f, v.Z / 10f + 0.5f)).ToArray();
            floor.AddComponent<MeshFilter>().sharedMesh = plane;
            var renderer = floor.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = new Material(Color.white, "Floor");
            renderer.lightmapIndex = 0;
            renderer.lightmapScaleOffset = new Vector4(1f, 1f, 0f, 0f);
            var lightmap = new Texture2D(2, 1) { filterMode = FilterMode.Point };
            lightmap.Pixels[0] = new Color(0.1f, 0.1f, 0.1f);   // light of 0.2
            lightmap.Pixels[1] = new Color(0.5f, 0.25f, 0.5f);  // light of 1, 0.5, 1
            lightmap.Apply();
            var eye = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            eye.transform.position = new Vector3(0f, 8f, 0f);
            eye.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var camera = eye.AddComponent<Camera>();
            camera.backgroundColor = Color.black;
            camera.fieldOfView = 60f;

            var plain = Shot(engine, module);
            int w = plain.width, h = plain.height;
            LightmapSettings.lightmaps = [new LightmapData { lightmapColor = lightmap }];
            var baked = Shot(engine, module);

            // Unbaked: sky 0.25 × 1 (up-facing) + sun 0.5 = 0.75 everywhere.
            AssertNear(plain, w / 4, h / 2, 0.75f, 0.75f, 0.75f);
            AssertNear(plain, 3 * w / 4, h / 2, 0.75f, 0.75f, 0.75f);
            // Baked: the lightmap's two halves, whatever the sun does.
            AssertNear(baked, w / 4, h / 2, 0.2f, 0.2f, 0.2f);
            AssertNear(baked, 3 * w / 4, h / 2, 1f, 0.5f, 1f);

            // Without a lightmap, probe light stands in for the sky: a probe of red sky light alone.
            LightmapSettings.lightmaps = [];
            var probeObject = new SceneObject("Probes");
            probeObject.SetActive(false);
            probeObject.AddComponent<LightProbeGroup>().probePositions = [Vector3.Zero];
            probeObject.SetActive(true);
            var red = default(SphericalHarmonicsL2);
            red[0, 0] = 0.5f / 0.282095f;   // a uniform red sky of 0.5
            LightmapSettings.lightProbes!.bakedProbes = [red];
            var probed = Shot(engine, module);
            AssertNear(probed, w / 2, h / 2, 1f, 0.5f, 0.5f);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    private static void AssertNear(Texture2D shot, int x, int y, float r, float g, float b)
    {
        Color c = shot.GetPixel(x, y);
        Assert.True(MathF.Abs(c.r - Math.Min(1f, r)) < 0.04f && MathF.Abs(c.g - Math.Min(1f, g)) < 0.04f && MathF.Abs(c.b - Math.Min(1f, b)) < 0.04f,
            $"({x}, {y}) is {c}, not ({r}, {g}, {b})");
    }

    private static Texture2D Shot(Quillo.Engine.Engine engine, RenderModule module)
    {
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-baked-shader-{Environment.ProcessId}.png");
        module.RequestCapture(capture);
        engine.Tick(1f / 30f);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        return shot;
    }
}
