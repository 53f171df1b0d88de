using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Rendering;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.Pipelines;
using Rl = Raylib_cs;

namespace Quillo.Tests.Shared.Core;

/// <summary>
/// The matcap renderer: its shadow-map matrices, the size of its off-screen picture, its pass tables, its shipped
/// settings, and a small scene drawn through it into a window.
/// </summary>
public sealed class MatcapRenderingTests
{
    [Theory]
    // (camera, cameras sharing the map, viewport x, expected x on the map)
    [InlineData(0, 1, 0.5f, 0.5f)]
    [InlineData(0, 1, 0f, 0f)]
    [InlineData(0, 1, 1f, 1f)]
    [InlineData(0, 2, 0.5f, 0.25f)]
    [InlineData(0, 2, 1f, 0.5f)]
    [InlineData(1, 2, 0f, 0.5f)]
    [InlineData(1, 2, 0.5f, 0.75f)]
    [InlineData(1, 2, 1f, 1f)]
    public void A_shadow_camera_maps_its_view_into_its_own_part_of_the_shadow_map(int index, int count, float viewportX, float mapX)
    {
        var view = CameraView.Perspective(new Vector3(3f, 20f, -4f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.9f, 0f), 50f, 512, 512, 0.5f, 200f);
        foreach (var viewportY in new[] { 0f, 0.5f, 1f })
        {
            var world = view.ViewportToWorldPoint(new Vector3(viewportX, viewportY, 30f));
            var clip = Vector4.Transform(new Vector4(world, 1f), MatcapRendering.ShadowMatrix(view, index, count));
            Assert.Equal(mapX, clip.X / clip.W, 3);
            Assert.Equal(viewportY, clip.Y / clip.W, 3);
        }
        // w passes through unchanged: the atlas matrix keeps it.
        var atlas = MatcapRendering.AtlasMatrix(index, count);
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), new Vector4(atlas.M14, atlas.M24, atlas.M34, atlas.M44));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720)]
    [InlineData(1280, 720, 0.5f, 640, 360)]
    [InlineData(1366, 768, 0.65f, 887, 499)]
    public void The_main_cameras_picture_is_the_screen_times_the_render_scale(int w, int h, float scale, int pw, int ph)
    {
        var main = MatcapRendering.MainDescriptor(w, h, scale);
        Assert.Equal((pw, ph, 24, RenderTextureFormat.Default), (main.width, main.height, main.depthBufferBits, main.colorFormat));
        var bloom = MatcapRendering.BloomDescriptorOf(main);
        Assert.Equal((pw / 2, ph / 2), (bloom.width, bloom.height));
    }

    [Fact]
    public void The_pass_tables_list_their_shader_passes_by_slot()
    {
        var camera = new SortingSettings();
        string[] Slots(DrawingSettings d) => Enumerable.Range(0, 9).Select(i => d.GetShaderPassName(i).name ?? "").ToArray();
        Assert.Equal(["ForwardBase", "", "Default", "#0", "SRPDEFAULTUNLIT", "Always", "Vertex", "Transparent", "Skybox"],
            Slots(MatcapRenderingConf.GetPassSettings(null!, camera)));
        Assert.Equal(["ForwardBase", "Default", "SRPDEFAULTUNLIT", "Always", "", "Vertex", "Transparent", "Skybox", ""],
            Slots(MatcapRenderingConf.GetOtherSettings(null!, camera)));
        Assert.Equal(["Debug", "", "", "", "", "", "", "", ""], Slots(MatcapRenderingConf.GetDebugSettings(null!, camera)));
        Assert.Equal("BloomObj", MatcapRenderingConf.GetBloomSettings(null!, camera).GetShaderPassName(0).name);
        Assert.Equal("Skybox", MatcapRenderingConf.GetSkyPassSettings(null!, camera).GetShaderPassName(0).name);
        // A material that names no pass is drawn by the untagged pass's slot; the debug table draws none of them.
        var plain = new Material("Plain");
        Assert.True(MatcapRenderingConf.GetPassSettings(null!, camera).Draws(plain));
        Assert.False(MatcapRenderingConf.GetDebugSettings(null!, camera).Draws(plain));
    }

    [Fact]
    public void The_shipped_settings_have_four_tiers_and_tiers_and_filters_reach_the_renderer()
    {
        var backend = new NullRenderBackend(1280, 720);
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        var logs = new List<string>();
        engine.Log.MessageLogged += e => logs.Add(e.Message);
        try
        {
            var module = engine.AddModule(new RenderModule(backend));
            var asset = MatcapedRenderingAsset.Instance!;
            Assert.Equal(4, asset.CountPatterns);
            Assert.Equal(3, asset.Tier);
            // The running game draws with the engine's own renderer.
            Assert.Null(module.pipeline);

            var pipeline = new MatcapRendering(asset, 1280, 720);
            module.pipeline = pipeline;
            Assert.Equal((1280, 720), (pipeline.Descriptor.width, pipeline.Descriptor.height));
            var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cameraObject.AddComponent<Camera>();
            asset.SetGraphics(0);
            asset.SetFilter(true, 0.4f);
            engine.Run(1, 1f / 60f);
            Assert.Contains("Setting 0 graphics", logs);
            Assert.Equal(0.5f, asset.asset.renderScale);
            Assert.Equal((640, 360), (pipeline.Descriptor.width, pipeline.Descriptor.height));
            Assert.Equal(0.4f, module.globals.GetFloat(MatcapRendering.ColorCoofProperty));
            Assert.True(module.globals.IsKeywordEnabled(MatcapRendering.FilterKeyword));
            Assert.False(module.globals.IsKeywordEnabled(MatcapRendering.ShadowsKeyword));
            // The main camera's picture was drawn off screen and copied to it.
            Assert.Equal(1, backend.LastFrame.ScreenTextures);
            asset.SetGraphics(3);
            pipeline.Dispose();
        }
        finally
        {
            engine.Shutdown();
        }
    }

    /// <summary>Run in an open window.</summary>
    internal static void A_small_scene_drawn_through_it_shows_the_scene_on_its_grey()
    {
        var engine = new Quillo.Engine.Engine(new EngineOptions { RethrowExceptions = true, LogToConsole = false });
        try
        {
            var module = engine.AddModule(new RenderModule(new RaylibRenderBackend()));
            var asset = new MatcapedRenderingAsset
            {
                graphicsPatterns =
                [
                    new MatcapedRenderingAsset.GraphicsPattern
                    {
                        renderScale = 0.5f, useFog = false, useShadows = true, shadowMapResolution = new Vector2(64f, 64f),
                    },
                ],
                _currentTierGraphics = 0,
            };
            var pipeline = new MatcapRendering(asset, module.ScreenWidth, module.ScreenHeight);
            module.pipeline = pipeline;
            var box = new SceneObject("Box");
            box.AddComponent<MeshFilter>().sharedMesh = Primitives.Box(Vector3.One);
            box.AddComponent<MeshRenderer>().sharedMaterial = new Material(new Color(1f, 0f, 0f), "Red") { lit = false, fog = false };
            var eye = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            eye.transform.position = new Vector3(0f, 0f, -4f);
            eye.AddComponent<Camera>().fieldOfView = 40f;
            var sun = new SceneObject("Shadow camera") { tag = MatcapRendering.ShadowCameraTag };
            sun.transform.position = new Vector3(0f, 6f, 0f);
            sun.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            var shadowCamera = sun.AddComponent<Camera>();
            shadowCamera.depth = -1f;
            engine.Run(1, 1f / 30f);

            var capture = Path.Combine(Path.GetTempPath(), $"quillo-matcap-{Environment.ProcessId}.png");
            module.RequestCapture(capture);
            engine.Tick(1f / 30f);
            var shot = Texture2D.LoadPng(capture);
            File.Delete(capture);

            Color corner = shot.GetPixel(4, 4);
            Color middle = shot.GetPixel(shot.width / 2, shot.height / 2);
            Assert.True(MathF.Abs(corner.r - 0.18f) < 0.02f && MathF.Abs(corner.g - 0.18f) < 0.02f && MathF.Abs(corner.b - 0.18f) < 0.02f,
                "the empty corner is " + corner);
            Assert.True(middle.r > 0.9f && middle.g < 0.1f && middle.b < 0.1f, "the box's middle is " + middle);
            // The shadow camera drew its casters' depth into its part of the shadow map.
            Assert.Single(pipeline.ShadowMatrices);
            Assert.Equal((64, 64), (pipeline.ShadowMapDescriptor.width, pipeline.ShadowMapDescriptor.height));
        }
        finally
        {
            engine.Shutdown();
        }
    }
}
