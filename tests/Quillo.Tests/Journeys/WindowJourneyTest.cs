using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Journeys;

/// <summary>A journey drawn in a real window, that takes pictures of what the player sees and checks they show something.</summary>
[Collection(WindowCollection.Name)]
public abstract class WindowJourneyTest : JourneyTest
{
    protected override void InstallDevices(GameEngine engine) => InstallWindowDevices(engine, Input);

    private bool _window;

    /// <summary>Opens the real window the journey draws in; the harness closes it once the game has quit.</summary>
    protected void OpenWindow(int width, int height, string title)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        _window = true;
    }

    // The game lets go of its textures and meshes while its window is still open: a window closed first leaves
    // nothing to let go of them in.
    protected override bool DevicesGone => !Raylib_cs.Raylib.IsWindowReady();

    // A small window of its own: the game's textures and meshes belong to the window that was closed, and letting go
    // of them in a new one touches nothing.
    protected override void ReopenDevices() => OpenWindow(64, 64, "Quillo harness");

    protected override void AfterQuit()
    {
        if (_window && Raylib_cs.Raylib.IsWindowReady())
            Raylib_cs.Raylib.CloseWindow();
        _window = false;
    }

    /// <summary>
    /// The real drawing devices, with the journey's hands on the input. Frames are drawn only on the way to a picture
    /// (see <see cref="LookedAtFrames"/>); the others are played as drawn ones are, without the drawing.
    /// </summary>
    internal static void InstallWindowDevices(GameEngine engine, ScriptedInputBackend input)
    {
        InputModule.Install(engine, input);
        AudioModule.Install(engine, new NullAudioBackend());
        // The interface shares the renderer's textures, as the desktop game's does: an image shows what a camera drew
        // into a render texture (the minimap, the garage's rocket stand).
        var renderer = new RaylibRenderBackend();
        var frames = new LookedAtFrames(renderer, new RaylibUiBackend(renderer)) { Drawing = false };
        engine.AddModule(new RenderModule(frames.Render));
        engine.AddModule(new UiModule(frames.Interface));
    }

    /// <summary>
    /// Pictures the screen as <paramref name="prefix"/>-<paramref name="name"/>.png; with the environment variable
    /// <paramref name="keepIn"/> set to a folder the picture is kept there for a person to look at. The picture must
    /// hold more than <paramref name="minimumColours"/> colours.
    /// </summary>
    protected Texture2D Shoot(string name, string prefix, string keepIn, int minimumColours) =>
        Picture(Engine, Frames, name, prefix, keepIn, minimumColours);

    internal static Texture2D Picture(GameEngine engine, Action<int> frames, string name, string prefix, string keepIn, int minimumColours)
    {
        // The frames before the picture are drawn, so what a camera draws into a texture (the minimap) and what fades
        // in over a few frames stand in the picture as a player sees them.
        var drawn = LookedAtFrames.Of(engine);
        var before = drawn?.Drawing;
        if (drawn != null) drawn.Drawing = true;
        frames(20);
        var capture = Path.Combine(Path.GetTempPath(), $"quillo-{prefix}-{name}-{Environment.ProcessId}.png");
        engine.GetModule<RenderModule>()!.RequestCapture(capture);
        frames(1);
        if (drawn != null) drawn.Drawing = before!.Value;
        var keep = Environment.GetEnvironmentVariable(keepIn);
        if (!string.IsNullOrEmpty(keep))
            File.Copy(capture, Path.Combine(keep, prefix + "-" + name + ".png"), overwrite: true);
        var shot = Texture2D.LoadPng(capture);
        File.Delete(capture);
        var colours = new HashSet<int>();
        foreach (var p in shot.Pixels)
            colours.Add(p.r << 16 | p.g << 8 | p.b);
        Assert.True(colours.Count > minimumColours, name + " shows only " + colours.Count + " colours");
        return shot;
    }
}
