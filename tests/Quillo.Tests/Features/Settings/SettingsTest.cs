using System.Numerics;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Focus;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// A started game over a stored progress in a temporary folder, with a headless renderer and interface, scripted
/// keys and the menu action map on; the back stack starts empty.
/// </summary>
public abstract class SettingsTest : GameTest
{
    // Opened before the game starts, so the game keeps this progress and its recording services.
    protected readonly ProgressFixture Progress;
    protected readonly ScriptedInputBackend Keys = new();

    protected SettingsTest(string? resourcesPath = null) : base(resourcesPath)
    {
        Engine.MakeCurrent();
        // Once the engine is made (a field's initialiser would run before it), so it opens in this engine's game.
        Progress = new ProgressFixture();
        InputModule.Install(Engine, Keys);
        Engine.AddModule(new RenderModule(new NullRenderBackend()));
        Engine.AddModule(new UiModule(new NullUiBackend()));
        StartGame();
        Controls.SetLayout(InputLayout.Ui);
        InputBackManager.Reset();
    }

    protected static global::Contexts Contexts => GameController.Contexts;

    protected float RenderScale => Engine.GetModule<RenderModule>()!.Backend.RenderScale;

    /// <summary>Presses a key for one frame and lets it go the next.</summary>
    protected void Tap(Key key)
    {
        Keys.Press(key);
        Frames(1);
        Keys.Release(key);
        Frames(1);
    }

    /// <summary>A full-screen rectangle of the reference size on its own canvas.</summary>
    protected static RectTransform Screen()
    {
        var canvas = UiFactory.CreateCanvas("Test canvas");
        var rect = UiFactory.Create("Screen", canvas);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
        return rect;
    }

    protected override void OnDispose()
    {
        InputBackManager.Reset();
        Progress.Dispose();
    }
}
