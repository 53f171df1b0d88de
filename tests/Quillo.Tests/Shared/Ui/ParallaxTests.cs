/*
 * Checks how parallax layers are tiled and moved, first on the real menu backdrop and then on a
 * hand-made strip. Each test builds a scene, runs frames so that the manager can react to its
 * camera, and compares tile positions with the camera's. In the backdrop tests the camera travels
 * by itself as frames run; in the strip tests the test moves it. Tiles are looked at through their
 * active flag, because a layer's list also holds tiles that are out of use.
 */
using System.Numerics;
using Quillo.Features.Menu;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Widgets;

namespace Quillo.Tests.Shared.Ui;

/// <summary>The menu's side-view backdrop: layers tiled along the road as its camera travels, each at its own pace.</summary>
public sealed class ParallaxTests : GameTest
{
    public ParallaxTests()
    {
        Engine.MakeCurrent();
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Engine.AddModule(new UiModule(new NullUiBackend(1280, 720)));
    }

    private (ParallaxManager Manager, Camera Camera, MenuBackdropView View) Backdrop()
    {
        var view = MenuBackdrop.Build(UiFactory.CreateCanvas("Menu"));
        var manager = EngineObject.FindObjectOfType<ParallaxManager>()!;
        // The manager is looked up by type and the camera through a static property, so both exist
        // only after the build above.
        return (manager, ParallaxManager.MainCam!, view);
    }

    /// <summary>
    /// Sorted by X because the list's order says nothing about where a tile stands; the checks on
    /// neighbours and on both ends rely on it.
    /// </summary>
    private static List<ParallaxManager.ParallaxPart> Shown(ParallaxManager.ParallaxItem layer) =>
        layer.decors.Where(p => p.active).OrderBy(p => p.Decor!.transform.position.X).ToList();

    [Fact]
    public void Every_layer_covers_the_view_with_tiles_a_tile_apart_as_the_camera_travels()
    {
        var (manager, camera, _) = Backdrop();
        foreach (var seconds in new[] { 0f, 10f, 60f })
        {
            Frames(2);
            // The three times share one backdrop, so the distances add up. Frames go in batches of
            // 64, one second each, so the camera may overshoot the mark; its real position is
            // therefore read afterwards. At 0 s the loop does not run.
            while (camera.transform.position.X < seconds * MenuBackdrop.CameraSpeed)
                Frames(64);
            var cx = camera.transform.position.X;
            foreach (var layer in manager.Decors)
            {
                var shown = Shown(layer);
                var name = layer.decor!.name + " at " + seconds + " s";
                Assert.NotEmpty(shown);
                if (layer.single)
                {
                    Assert.Single(shown);
                    continue;
                }
                // Side by side, one tile's width apart (offset included; each tile is dragged on its own, so their
                // gaps drift by rounding only), over the whole width the view could take at its far end.
                for (var i = 1; i < shown.Count; i++)
                    Assert.InRange(shown[i].Decor!.transform.position.X - shown[i - 1].Decor!.transform.position.X,
                        layer.FullWidth - 0.25f, layer.FullWidth + 0.25f);
                // Half the width seen at the far end: height times aspect gives the width. With a
                // height of 90 and an aspect of 16:9 that would be 160 wide, so 80 to either side
                // of the camera.
                var half = camera.aspect * manager.frustumHeight * 0.5f;
                // A tile's origin need not be its edge, so the layer's bounds are added to get the
                // true end. An end may fall up to 5 units inside the view before this fails.
                Assert.True(shown[0].Decor!.transform.position.X + layer.bounds.min.X <= cx - half + 5f, name + ": the left end is in view");
                Assert.True(shown[^1].Decor!.transform.position.X + layer.bounds.max.X >= cx + half - 5f, name + ": the right end is in view");
            }
        }
    }

    [Fact]
    public void Far_layers_follow_the_camera_most_the_road_stays_put_and_clouds_drift_on_their_own()
    {
        var (manager, camera, _) = Backdrop();
        Frames(4);
        ParallaxManager.ParallaxPart Tile(string name) => manager.Decors.First(l => l.decor!.name == name).decors.First(p => p.active);
        // Each entry keeps the tile itself with its starting X, so the same tile is measured later
        // even if the layer's active tiles change meanwhile.
        var watched = new[] { "Horizon", "Mountains", "Clouds", "Dunes", "Road" }.ToDictionary(n => n, n => (Tile(n), Tile(n).Decor!.transform.position.X));
        var from = camera.transform.position.X;

        Frames(128); // 2 s
        var travelled = camera.transform.position.X - from;
        Assert.Equal(2f * MenuBackdrop.CameraSpeed, travelled, 0);
        float Moved(string name) => watched[name].Item1.Decor!.transform.position.X - watched[name].Item2;
        // A layer's share of the camera's travel tells how far away it seems: 1 never shifts on
        // screen, 0 stays in the world and passes at full speed. For a travel of 20 the mountains
        // move 17, the dunes 10 and the clouds 18 - 12 = 6.
        Assert.Equal(travelled, Moved("Horizon"), 1);
        Assert.Equal(0.85f * travelled, Moved("Mountains"), 1);
        Assert.Equal(0.5f * travelled, Moved("Dunes"), 1);
        Assert.Equal(0f, Moved("Road"), 3);
        // 0.9 of the camera's way, less its own drift of 6 a second.
        Assert.Equal(0.9f * travelled - 12f, Moved("Clouds"), 0);
    }

    [Fact]
    public void The_backdrop_is_up_exactly_while_its_view_on_the_menus_canvas_is()
    {
        var (manager, camera, view) = Backdrop();
        Frames(2);
        // No frames run after either switch, so the camera and the manager must follow the view
        // within the SetActive call itself.
        view.gameObject.SetActive(false);
        Assert.False(camera.gameObject.activeInHierarchy);
        Assert.False(manager.gameObject.activeInHierarchy);
        view.gameObject.SetActive(true);
        Assert.True(camera.gameObject.activeInHierarchy);
        Assert.True(manager.gameObject.activeInHierarchy);
        Assert.Same(camera, Camera.main);
    }
}

/// <summary>The tiling rules of a parallax layer, on a plain strip.</summary>
public sealed class ParallaxTilingTests : GameTest
{
    public ParallaxTilingTests()
    {
        Engine.MakeCurrent();
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
    }

    // A camera at the origin looking along +z, and a manager with one strip layer 40 wide at z 50.
    private (ParallaxManager Manager, Camera Camera) Strip(bool single, float offsetX)
    {
        var cameraObject = new SceneObject("Camera") { tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.farClipPlane = 105f;
        // The template stays inactive while its layer is put together. The manager under test is
        // the one on the object that Init returns, not the one added here.
        var template = new SceneObject("Template");
        template.SetActive(false);
        var manager = template.AddComponent<ParallaxManager>();
        var strip = new SceneObject("Strip");
        strip.transform.SetParent(template.transform, false);
        strip.transform.localPosition = new Vector3(0f, 0f, 50f);
        var mesh = new MeshBuilder();
        // The quad runs from x 0 to 40, so a tile's origin is its left edge and bounds.max.X is
        // 40.
        mesh.Quad(new Vector3(0f, -1f, 0f), new Vector3(0f, 1f, 0f), new Vector3(40f, 1f, 0f), new Vector3(40f, -1f, 0f), new Color32(255, 255, 255, 255));
        strip.AddComponent<MeshFilter>().sharedMesh = mesh.ToMesh("Strip");
        strip.AddComponent<MeshRenderer>();
        manager.Decors.Add(new ParallaxManager.ParallaxItem { decor = strip, single = single, OffsetX = offsetX });
        var made = ParallaxManager.Init(camera, template, null).GetComponent<ParallaxManager>()!;
        return (made, camera);
    }

    [Fact]
    public void Tiles_stand_a_tile_and_its_offset_apart_and_are_used_again_once_out_of_view()
    {
        var (manager, camera) = Strip(single: false, offsetX: 10f);
        var layer = manager.Decors[0];
        // The strip's 40 plus the offset of 10.
        Assert.Equal(50f, layer.FullWidth, 3);
        Frames(2);
        var xs = layer.decors.Where(p => p.active).Select(p => p.Decor!.transform.position.X).OrderBy(x => x).ToList();
        for (var i = 1; i < xs.Count; i++)
            Assert.Equal(50f, xs[i] - xs[i - 1], 3);

        // Driven far along, the layer keeps its tile count bounded: tiles left behind are used again.
        var made = layer.decors.Count;
        // 40 steps of 25 make 1000 units, or 20 tile widths of 50. A layer that only ever added
        // tiles would go far beyond the two extra ones allowed below.
        for (var i = 0; i < 40; i++)
        {
            camera.transform.position += new Vector3(25f, 0f, 0f);
            Frames(1);
        }
        Assert.InRange(layer.decors.Count, made, made + 2);
        Assert.Contains(layer.decors, p => p.active && p.Decor!.transform.position.X + layer.bounds.max.X >= camera.transform.position.X);
    }

    [Fact]
    public void A_single_layer_never_gains_a_tile_and_once_out_of_view_never_comes_back()
    {
        var (manager, camera) = Strip(single: true, offsetX: 0f);
        var layer = manager.Decors[0];
        Frames(2);
        Assert.Single(layer.decors);
        Assert.True(layer.decors[0].active);

        // The strip ends at x 40, so it is far out of view from here. Going back to the origin
        // would show it again if the layer revived it; both the part's flag and its object must
        // stay off.
        camera.transform.position = new Vector3(1000f, 0f, 0f);
        Frames(2);
        camera.transform.position = Vector3.Zero;
        Frames(2);
        Assert.Single(layer.decors);
        Assert.False(layer.decors[0].active);
        Assert.False(layer.decors[0].Decor!.activeSelf);
    }
}
