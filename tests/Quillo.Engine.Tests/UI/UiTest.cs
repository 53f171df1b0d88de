using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

/// <summary>A headless engine with the UI module on a window of a size the test picks, and a scripted pointer.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Backend = new NullUiBackend(1920, 1080);
        Ui = Engine.AddModule(new UiModule(Backend));
        Pointer = new ScriptedPointer { present = false };
        Ui.eventSystem.pointer = Pointer;
    }

    protected NullUiBackend Backend { get; }
    protected UiModule Ui { get; }
    protected ScriptedPointer Pointer { get; }

    protected void Resize(int width, int height)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
    }

    /// <summary>A full click at a canvas point of a canvas scaled by <paramref name="scale"/>: move, press, release.</summary>
    protected void ClickAt(Vector2 canvasPoint, float scale = 1f)
    {
        Pointer.present = true;
        Pointer.MoveTo(canvasPoint.X * scale, Backend.ScreenHeight - canvasPoint.Y * scale);
        Frames(1);
        Pointer.primaryDown = true;
        Frames(1);
        Pointer.primaryDown = false;
        Frames(1);
    }

    protected static void AssertRect(Rect expected, Rect actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance
            && MathF.Abs(expected.width - actual.width) <= tolerance && MathF.Abs(expected.height - actual.height) <= tolerance,
            $"expected {expected}, was {actual}");
    }
}
