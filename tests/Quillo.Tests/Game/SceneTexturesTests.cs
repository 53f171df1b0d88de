using Quillo.Game.Scenes;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Xunit.Abstractions;
using Rl = Raylib_cs;

namespace Quillo.Tests.Game;

/// <summary>
/// The game drawn in a window from the menu to a race, back to the menu and to the race again: the textures and meshes
/// on the graphics card follow the scene on screen instead of piling up. The figures are written out for a person to read.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneTexturesTests : GameTest
{
    private readonly ITestOutputHelper _output;

    public SceneTexturesTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void Menu_race_menu_race_holds_no_more_textures_the_second_time_round()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(1280, 720, "Quillo scene textures");
        var held = new List<(string Scene, int Textures, long Bytes, int Meshes, long MeshBytes)>();
        try
        {
            // The desktop game's renderer and interface, the interface sharing the renderer's textures.
            var renderer = new RaylibRenderBackend();
            Engine.AddModule(new RenderModule(renderer));
            Engine.AddModule(new UiModule(new RaylibUiBackend(renderer)));
            StartGame();
            for (var round = 0; round < 2; round++)
            {
                Engine.Scenes.LoadScene(GameScenes.Crossmenu);
                Frames(90);
                held.Add(("menu", renderer.LastFrame.TexturesHeld, renderer.LastFrame.TextureBytesHeld,
                    renderer.LastFrame.MeshesHeld, renderer.LastFrame.MeshBytesHeld));
                LoadRace("Config/Levels/CNFLevel_1_4");
                Frames(90);
                held.Add(("race", renderer.LastFrame.TexturesHeld, renderer.LastFrame.TextureBytesHeld,
                    renderer.LastFrame.MeshesHeld, renderer.LastFrame.MeshBytesHeld));
            }
        }
        finally
        {
            // The renderer lets go of its textures while the window still exists.
            Engine.Shutdown();
            Rl.Raylib.CloseWindow();
        }
        foreach (var (scene, textures, bytes, meshes, meshBytes) in held)
            _output.WriteLine($"{scene}: {textures} textures and render targets, {bytes / 1048576.0:0.0} MB; {meshes} meshes, {meshBytes / 1048576.0:0.0} MB");
        Assert.True(held[2].Textures <= held[0].Textures, $"the second menu holds {held[2].Textures}, the first {held[0].Textures}");
        Assert.True(held[3].Textures <= held[1].Textures, $"the second race holds {held[3].Textures}, the first {held[1].Textures}");
        Assert.True(held[3].Bytes <= held[1].Bytes, $"the second race holds {held[3].Bytes} bytes, the first {held[1].Bytes}");
        // The menu does not keep the race's textures: it holds fewer than the race it follows and the menu before it together.
        Assert.True(held[2].Textures < held[0].Textures + held[1].Textures);
        // The same for the meshes on the device.
        Assert.True(held[2].Meshes <= held[0].Meshes, $"the second menu holds {held[2].Meshes} meshes, the first {held[0].Meshes}");
        Assert.True(held[3].Meshes <= held[1].Meshes, $"the second race holds {held[3].Meshes} meshes, the first {held[1].Meshes}");
        Assert.True(held[3].MeshBytes <= held[1].MeshBytes, $"the second race's meshes take {held[3].MeshBytes} bytes, the first's {held[1].MeshBytes}");
        Assert.True(held[2].Meshes < held[0].Meshes + held[1].Meshes);
    }
}
