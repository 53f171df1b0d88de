/*
 * Checks the level-of-detail set-up of the copies a level loads, at three depths. The first test
 * runs the desert race and moves one live stand away from the race camera, reading which renderer
 * the engine reports visible. The other two skip the race: they register the templates,
 * instantiate them by name for each quality and inspect the meshes and materials directly. In all
 * of them a copy's LODGroup is the way in, with level 0 the detailed form and level 1 the far one.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Levels;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Controllers;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Scenes;
using Quillo.Shared.Rules.Culling;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Arena;
using Quillo.Features.Race;

namespace Quillo.Tests.Features.Levels;

/// <summary>The copies a level loads (spectator stands, stands of pines) are drawn simpler far away and not at all past the fog.</summary>
public sealed class StandsDetailTests : GameTest
{
    /// <summary>
    /// Added before any test body runs, so the engine has a render module, over a null backend, by
    /// the time a scene loads.
    /// </summary>
    public StandsDetailTests() => Engine.AddModule(new RenderModule(new NullRenderBackend()));

    [Fact]
    public void A_desert_stand_is_drawn_in_detail_near_the_race_camera_simpler_further_out_and_not_past_the_fog()
    {
        StartGame();
        ProgressCokies.ResetProgress();
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        Frames(2);
        var stands = EngineObject.FindObjectsOfType<LODGroupOverride>();
        Assert.True(stands.Length >= 10, "only " + stands.Length + " stands have detail levels");
        var stand = stands[0].transform;
        var group = stand.gameObject.GetComponent<LODGroup>()!;
        // The footprint the override gives is in force once the stand has started.
        Assert.Equal((LoadedObjectTemplates.CrowdSize, new Vector3(0f, 1f, 0f)), (group.size, group.localReferencePoint));
        var levels = group.GetLODs();
        // Single throws unless a level holds exactly one renderer, so the two variables stand for
        // everything those levels draw.
        var (near, far) = (levels[0].renderers.Single(), levels[1].renderers.Single());
        var camera = EngineObject.FindObjectOfType<Quillo.Features.Driving.RaceCameraController>()!.mainCamera!.transform;

        // The stand is kept in front of the camera (which follows the car) for a few frames at each distance.
        void StandAt(float ahead)
        {
            for (var i = 0; i < 3; i++)
            {
                // Placed anew before each frame, because the camera may have moved during the last
                // one and the distance would drift from the one asked for.
                stand.position = camera.position + camera.forward * ahead - Vector3.UnitY * 2f;
                Frames(1);
            }
        }

        // The distances bracket both switches: 20 short of the detail distance expects near, 30
        // past it expects far, and 60 past the draw distance expects null. Null equals neither
        // renderer, so both checks below then demand an invisible stand.
        foreach (var (ahead, drawn) in new[] { (40f, near), (LoadedObjectTemplates.CrowdDetailDistance - 20f, near),
                     (LoadedObjectTemplates.CrowdDetailDistance + 30f, far), (600f, far), (LoadedObjectTemplates.DrawDistance + 60f, null) })
        {
            StandAt(ahead);
            Assert.True(near.isVisibleToAnyCamera == (drawn == near), "at " + ahead + " m the detailed stand was drawn: " + near.isVisibleToAnyCamera);
            Assert.True(far.isVisibleToAnyCamera == (drawn == far), "at " + ahead + " m the far stand was drawn: " + far.isVisibleToAnyCamera);
        }
    }

    [Theory]
    [InlineData(LoadedObjectTemplates.Crowd)]
    [InlineData(LoadedObjectTemplates.Trees)]
    public void Every_variants_far_level_draws_fewer_triangles_and_the_same_footprint(string template)
    {
        StartGame();
        // No scene is loaded here, so the templates are registered by hand before Instantiate can
        // look them up by name.
        LoadedObjectTemplates.Register();
        foreach (var quality in LoadedObjectTemplates.Qualities)
        {
            var copy = Engine.Templates.Instantiate(template + "_" + quality)!;
            var levels = copy.GetComponent<LODGroup>()!.GetLODs();
            Assert.Equal(2, levels.Length);
            var near = levels[0].renderers.Single().GetComponent<MeshFilter>()!.sharedMesh!;
            var far = levels[1].renderers.Single().GetComponent<MeshFilter>()!.sharedMesh!;
            // The triangles array holds three indices per triangle, hence the division by 3 in the
            // message; the comparison itself needs none.
            Assert.True(far.triangles.Length < near.triangles.Length, quality + ": " + far.triangles.Length / 3 + " far triangles against " + near.triangles.Length / 3);
            var (a, b) = (near.bounds, far.bounds);
            // Height is zeroed, so only width and depth count: a far level 0.3 narrower and 0.3
            // shallower is about 0.42 off and passes, while 0.4 on both is about 0.57 and fails.
            Assert.True(Vector3.Distance(a.size with { Y = 0f }, b.size with { Y = 0f }) < 0.5f, quality + ": the far level's footprint " + b.size + " is not the near one's " + a.size);
        }
    }

    [Fact]
    public void The_loaded_pine_groves_sway_in_the_wind_from_foot_to_top_at_every_detail_and_distance()
    {
        StartGame();
        LoadedObjectTemplates.Register();
        foreach (var quality in LoadedObjectTemplates.Qualities)
        {
            var copy = Engine.Templates.Instantiate(LoadedObjectTemplates.Trees + "_" + quality)!;
            foreach (var level in copy.GetComponent<LODGroup>()!.GetLODs())
            {
                var renderer = (MeshRenderer)level.renderers.Single();
                var mesh = renderer.GetComponent<MeshFilter>()!.sharedMesh!;
                Assert.True(renderer.sharedMaterial!.GetFloat(Material.WindSwayProperty) > 0f, quality + ": the groves' pines are rigid");
                // The sway weight is read from uv2.X, one entry per vertex, and must run from 0 at
                // the lowest weight to 1 at the highest, to three decimals, in the far mesh as
                // well as the near one.
                Assert.Equal(mesh.vertexCount, mesh.uv2.Length);
                Assert.Equal(0f, mesh.uv2.Min(v => v.X), 3);
                Assert.Equal(1f, mesh.uv2.Max(v => v.X), 3);
            }
        }
    }
}
