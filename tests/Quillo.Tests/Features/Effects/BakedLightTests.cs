/*
 * Tests baked light without opening a window: the components that copy or install lightmaps, the
 * arithmetic behind the probes, and the lights the desert level ends up with. The tests that need
 * an engine get one from NewEngine, which draws into a null backend and collects log messages, and
 * shut it down in a finally block. Results are read mostly from the static LightmapSettings, so
 * what a test sees there is whatever was installed last, and the order of building, running frames
 * and asserting matters. The desert tests build the real level and run at least one frame before
 * they look at its lightmap, probes and draw counts.
 */
using System.Numerics;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Features.Effects;
using Quillo.Features.Levels;
namespace Quillo.Tests.Features.Effects;

/// <summary>
/// Baked light: the level-of-detail copies take the detailed level's lightmap, the lightmap changer installs
/// keyed lightmaps and probe files, and the desert level ships a baked ground and probes along its road that the
/// race camera draws with.
/// </summary>
public sealed class BakedLightTests
{
    /// <summary>
    /// Starts an engine with a render module on a 1280 by 720 null backend. The caller owns the
    /// engine and must shut it down. The list handed out is the one the log handler goes on
    /// filling, so messages logged after this method returns show up in it too.
    /// </summary>
    private static Quillo.Engine.Engine NewEngine(out NullRenderBackend backend, out List<string> logs)
    {
        backend = new NullRenderBackend(1280, 720);
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        engine.AddModule(new RenderModule(backend));
        var lines = new List<string>();
        // A lambda cannot capture an out parameter, so the handler adds to a local list that is
        // then handed out as logs.
        engine.Log.MessageLogged += e => lines.Add(e.Message);
        logs = lines;
        return engine;
    }

    /// <summary>
    /// Makes a one by one plane under the parent and leaves its lightmap fields untouched. The
    /// tests count on an untouched lightmapIndex reading -1, which is how they tell that nothing
    /// was copied.
    /// </summary>
    private static MeshRenderer Quad(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        o.AddComponent<MeshFilter>().sharedMesh = Primitives.Plane(1f, 1f);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material("Lit");
        return renderer;
    }

    /// <summary>
    /// Far renderer i must end up with the light settings of detailed renderer i, matched by place
    /// in the level's array. No frame is run here, so the copy has to be finished by the time
    /// AddComponent returns.
    /// </summary>
    [Fact]
    public void A_lower_level_takes_the_lightmap_of_the_detailed_renderer_at_its_own_position()
    {
        var engine = NewEngine(out _, out var logs);
        try
        {
            var root = new SceneObject("Rock");
            var detailed = Enumerable.Range(0, 3).Select(i => Quad(root, "Detailed " + i)).ToArray();
            // Each renderer gets values of its own, indices 4, 5, 6 and offsets 0, 0.25, 0.5, so a
            // copy taken from the wrong position fails the comparison below.
            for (var i = 0; i < 3; i++)
            {
                detailed[i].lightmapIndex = 4 + i;
                detailed[i].lightmapScaleOffset = new Vector4(0.25f, 0.25f, 0.25f * i, 0.5f);
                detailed[i].realtimeLightmapIndex = 9 + i;
                detailed[i].lightProbeUsage = LightProbeUsage.Off;
            }
            var middle = Quad(root, "Middle");
            var far = Enumerable.Range(0, 3).Select(i => Quad(root, "Far " + i)).ToArray();
            var stray = Quad(root, "Stray");
            var group = root.AddComponent<LODGroup>();
            // The levels must be set before any LightmappedLOD is added, because the component
            // looks its renderer up in them as it is added.
            group.SetLODs([new LOD(0.5f, detailed), new LOD(0.2f, [middle]), new LOD(0.05f, far)]);

            foreach (var r in far) r.gameObject.AddComponent<LightmappedLOD>();
            stray.gameObject.AddComponent<LightmappedLOD>();

            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(4 + i, far[i].lightmapIndex);
                Assert.Equal(detailed[i].lightmapScaleOffset, far[i].lightmapScaleOffset);
                Assert.Equal(9 + i, far[i].realtimeLightmapIndex);
                Assert.Equal(LightProbeUsage.Off, far[i].lightProbeUsage);
            }
            // Stray hangs under the group's object but is listed in none of its levels, so it
            // keeps -1 and the miss is logged with its name.
            Assert.Equal(-1, stray.lightmapIndex);
            Assert.Contains("Lightmapped LOD : lod index not found on Stray", logs);

            // A level with more renderers than level 0: the ones past its end are reported, the walk goes on.
            var wide = Enumerable.Range(0, 4).Select(i => Quad(root, "Wide " + i)).ToArray();
            group.SetLODs([new LOD(0.5f, detailed), new LOD(0.05f, wide)]);
            // One component on the first renderer serves the whole level: wide[2] takes 4 + 2 = 6
            // from detailed[2], while wide[3] has no partner among the three detailed renderers
            // and stays at -1.
            wide[0].gameObject.AddComponent<LightmappedLOD>();
            Assert.Equal(6, wide[2].lightmapIndex);
            Assert.Equal(-1, wide[3].lightmapIndex);
            // The message names the object that carries the component, Wide 0, and not Wide 3, the
            // renderer that found no partner.
            Assert.Contains(logs, l => l == "Lightmapped LOD : Error setting lightmap settings on Wide 0");
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void The_manual_copy_takes_its_sample_only_when_both_renderers_exist()
    {
        var engine = NewEngine(out _, out _);
        try
        {
            var root = new SceneObject("Sign");
            var sample = Quad(root, "Sample");
            sample.lightmapIndex = 2;
            sample.lightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.5f, 0f);
            var copy = Quad(root, "Copy");
            // The sample is assigned after AddComponent has returned, so the copy can only happen
            // later; the single frame run below gives it the chance.
            copy.gameObject.AddComponent<LightmappedLODManual>()._sample = sample;
            var lonely = Quad(root, "Lonely");
            // No sample is set on this one. The frame must pass without an exception and leave its
            // index at -1.
            lonely.gameObject.AddComponent<LightmappedLODManual>();
            engine.Run(1, 1f / 60f);
            Assert.Equal(2, copy.lightmapIndex);
            Assert.Equal(sample.lightmapScaleOffset, copy.lightmapScaleOffset);
            Assert.Equal(-1, lonely.lightmapIndex);
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void The_changer_installs_keyed_lightmaps_and_probes_and_reports_probes_it_cannot_install()
    {
        var engine = NewEngine(out _, out var logs);
        try
        {
            var picture = new Texture2D(4, 4);
            Quillo.Engine.Assets.AssetRegistry.Register("Test/Lightmap", () => picture);
            // A probe is 27 numbers, nine for each of three colour channels. The first probe holds
            // 0 to 26 and the second 100 to 126, so each value tells which probe, channel and
            // coefficient it was read from.
            var numbers = Enumerable.Range(0, 27).Select(i => (double)i).ToArray();
            var other = Enumerable.Range(0, 27).Select(i => 100.0 + i).ToArray();
            var json = "{\"harmonic\":[{\"coeficient\":[" + string.Join(",", numbers) + "]},{\"coeficient\":[" + string.Join(",", other) + "]}]}";
            Quillo.Engine.Assets.AssetRegistry.Register("Test/Probes", () => new Quillo.Engine.Assets.TextAsset("Test/Probes", json));

            // No probes stand in the scene yet: the lightmaps are installed, the probes are reported.
            var first = new SceneObject("Changer");
            var changer = first.AddComponent<LightmapChanger>();
            changer.assetNew = ["Test/Lightmap"];
            changer.probesTextNew = "Test/Probes";
            engine.Run(1, 1f / 60f);
            Assert.Single(LightmapSettings.lightmaps);
            Assert.Same(picture, LightmapSettings.lightmaps[0].lightmapColor);
            Assert.Contains(LightmapChanger.ProbeError, logs);

            var group = new SceneObject("Probes");
            // The object is inactive while its positions are set, so the group comes alive with
            // both in place. Two positions match the two harmonics in the JSON.
            group.SetActive(false);
            group.AddComponent<LightProbeGroup>().probePositions = [Vector3.Zero, new Vector3(10f, 0f, 0f)];
            group.SetActive(true);
            var second = new SceneObject("Changer 2").AddComponent<LightmapChanger>();
            second.probesTextNew = "Test/Probes";
            engine.Run(1, 1f / 60f);
            // An empty list installs an empty set of lightmaps.
            Assert.Empty(LightmapSettings.lightmaps);
            var probes = LightmapSettings.lightProbes!.bakedProbes;
            Assert.Equal(2, probes.Length);
            // Coefficients are stored channel after channel, so channel 2 starts at 2 × 9 = 18.
            // Checking channels 0 and 2 would show a reading that interleaves the channels.
            for (var c = 0; c < 9; c++)
            {
                Assert.Equal(c, probes[0][0, c]);
                Assert.Equal(100 + c, probes[1][0, c]);
                Assert.Equal(18 + c, probes[0][2, c]);
            }
        }
        finally
        {
            engine.Shutdown();
        }
    }

    [Fact]
    public void Probe_light_from_the_sky_lights_a_surface_as_the_shaders_sky_does_and_the_shader_constants_agree()
    {
        var sky = LevelLightBake.Probe(new Color(1f, 0.5f, 0.25f), 0f, Color.black);
        Span<Vector4> k = stackalloc Vector4[7];
        sky.ToShaderConstants(k);
        // On the three axis directions all products of two different components are zero. Only the
        // slanted direction puts weight on those terms, so it has to stay in the list.
        foreach (var n in new[] { Vector3.UnitY, -Vector3.UnitY, Vector3.UnitX, Vector3.Normalize(new Vector3(0.3f, 0.5f, -0.8f)) })
        {
            // Facing up gives 1, sideways 0.8 and down 0.6 of the sky colour. Green is half of red
            // here, so its expected value and its tolerance are halved as well.
            var expected = 0.8f + 0.2f * n.Y;
            var got = sky.Evaluate(n);
            Assert.InRange(got.X, expected - 0.02f, expected + 0.02f);
            Assert.InRange(got.Y, expected * 0.5f - 0.01f, expected * 0.5f + 0.01f);
            // What the vertex shader works out from the seven vectors.
            var n1 = new Vector4(n, 1f);
            var q = new Vector4(n.X * n.Y, n.Y * n.Z, n.Z * n.Z, n.Z * n.X);
            // Vectors 0 to 2 hold the constant and linear terms of red, green and blue, with the
            // constant in w, which is why n1 ends in 1. Vectors 3 to 5 hold four quadratic terms
            // per channel, and vector 6 holds the remaining x² - y² term for all three.
            var shader = new Vector3(Vector4.Dot(k[0], n1), Vector4.Dot(k[1], n1), Vector4.Dot(k[2], n1))
                + new Vector3(Vector4.Dot(k[3], q), Vector4.Dot(k[4], q), Vector4.Dot(k[5], q))
                + new Vector3(k[6].X, k[6].Y, k[6].Z) * (n.X * n.X - n.Y * n.Y);
            // Both sides evaluate the same polynomial, so only rounding may part them; the sky
            // comparison above is an approximation and gets a wider margin.
            Assert.True(Vector3.Distance(shader, got) < 1e-4f, n + ": " + shader + " against " + got);
        }
    }

    [Fact]
    public void The_desert_ships_a_baked_ground_with_shadows_and_probes_that_the_race_camera_draws_with()
    {
        var engine = NewEngine(out var backend, out var logs);
        try
        {
            var built = LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelDesert));
            var route = built.Route;
            var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            // The camera stands 3 above the road and looks 40 further along it, so that the frame
            // holds ground and objects for the draw counts at the end.
            o.transform.position = route.PositionAt(200f) + new Vector3(0f, 3f, 0f);
            o.transform.LookAt(route.PositionAt(240f));
            var camera = o.AddComponent<Camera>();
            camera.farClipPlane = 3000f;
            engine.Run(2, 1f / 30f);

            Assert.DoesNotContain(LightmapChanger.ProbeError, logs);
            var maps = LightmapSettings.lightmaps;
            Assert.Single(maps);
            var lightmap = maps[0].lightmapColor!;
            if (Environment.GetEnvironmentVariable("QUILLO_TRACK_SHOTS") is { Length: > 0 } keep)
                lightmap.SavePng(Path.Combine(keep, "desert-lightmap.png"));
            // The bake throws shadows: the ground holds clearly darker texels beside the lit ones.
            var levels = lightmap.Pixels.Select(p => p.r + p.g + p.b).Where(v => v > 0).ToArray();
            // Texels that sum to zero were dropped, so a black one cannot pass for a shadow. With
            // a brightest sum of 2.0 the darkest remaining texel must lie below 1.4.
            Assert.True(levels.Min() < levels.Max() * 0.7f, "lightmap from " + levels.Min() + " to " + levels.Max());
            var probes = LightmapSettings.lightProbes!;
            Assert.True(probes.count > 10, probes.count + " probes");
            Assert.All(probes.bakedProbes, p => Assert.True(p[0, 0] > 0f));
            // Out on the open road the probes give what the sky gives.
            var sky = probes.bakedProbes[0].Evaluate(Vector3.UnitY);
            // An ambient red of 0.5 would accept 0.475 to 0.6.
            Assert.InRange(sky.X, RenderSettings.ambientLight.r * 0.95f, RenderSettings.ambientLight.r * 1.2f);

            // Each coarser level of a ground cell shows the detailed level's place on the lightmap.
            var groups = built.Root.transform.Find("Terrain")!.GetComponentsInChildren<LODGroup>();
            // Without this check a terrain with no groups would skip the loop and pass.
            Assert.NotEmpty(groups);
            foreach (var group in groups)
            {
                var lods = group.GetLODs();
                var detailed = lods[0].renderers[0];
                Assert.Equal(0, detailed.lightmapIndex);
                foreach (var lod in lods.Skip(1))
                {
                    Assert.Equal(0, lod.renderers[0].lightmapIndex);
                    Assert.Equal(detailed.lightmapScaleOffset, lod.renderers[0].lightmapScaleOffset);
                }
            }
            // The paint on the road neither casts nor takes shadows once the race is under way.
            var paint = built.Root.transform.Find("Lanes")!.Find("LaneLook")!.GetComponent<MeshRenderer>()!;
            Assert.Equal((ShadowCastingMode.Off, false), (paint.shadowCastingMode, paint.receiveShadows));
            // These counts cover the last frame drawn only, so the camera must still see both
            // kinds of renderer in the final frame of the run.
            Assert.True(backend.LastFrame.LightmappedDraws > 0, "no draw was lightmapped");
            Assert.True(backend.LastFrame.ProbeLitDraws > 0, "no draw took the probes' light");
        }
        finally
        {
            engine.Shutdown();
        }
    }
    [Fact]
    public void A_second_desert_race_in_one_game_takes_the_light_baked_for_the_first_and_another_game_bakes_its_own()
    {
        // Kept outside the try block because the second game's bake is compared with them after
        // the first engine is gone.
        Texture2D first;
        SphericalHarmonicsL2[] firstProbes;
        var engine = NewEngine(out _, out _);
        try
        {
            LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelDesert));
            engine.Run(1, 1f / 30f);
            first = LightmapSettings.lightmaps[0].lightmapColor!;
            firstProbes = LightmapSettings.lightProbes!.bakedProbes;
            var held = Quillo.Game.QuilloGame.Current.State<BakedLevelLights>();
            // Reused counts the builds that took kept light: 0 after the first build, which had to
            // bake, and 1 after the second.
            Assert.Equal(0, held.Reused);

            var again = LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelDesert));
            engine.Run(1, 1f / 30f);
            Assert.Equal(1, held.Reused);
            // The texture must be the very same object, which shows that nothing was baked again;
            // the probes are compared by value.
            Assert.Same(first, LightmapSettings.lightmaps[0].lightmapColor);
            Assert.Equal(firstProbes, LightmapSettings.lightProbes!.bakedProbes);
            // The second scene has probe positions of its own, not the kept list.
            var group = again.Root.transform.Find("Light probes")!.GetComponent<LightProbeGroup>()!;
            Assert.Equal(firstProbes.Length, group.probePositions.Length);
        }
        finally
        {
            engine.Shutdown();
        }

        // The second game starts only after the first has shut down, and its own count of 0 below
        // shows that no kept light crossed over.
        var other = NewEngine(out _, out _);
        try
        {
            LevelBuilder.Build(LevelLoader.Load(GameScenes.LevelDesert));
            other.Run(1, 1f / 30f);
            var lightmap = LightmapSettings.lightmaps[0].lightmapColor!;
            Assert.NotSame(first, lightmap);
            // Compared without tolerance, so baking the same level twice must give identical
            // pixels. Anything random or dependent on timing in the bake would break this.
            Assert.Equal(first.Pixels, lightmap.Pixels);
            Assert.Equal(firstProbes, LightmapSettings.lightProbes!.bakedProbes);
            Assert.Equal(0, Quillo.Game.QuilloGame.Current.State<BakedLevelLights>().Reused);
        }
        finally
        {
            other.Shutdown();
        }
    }
}
