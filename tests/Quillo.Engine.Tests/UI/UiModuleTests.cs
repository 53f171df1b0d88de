/*
 * Builds a canvas first and adds the UI module last, to show that the module picks up canvases
 * that already exist.
 */
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class UiModuleTests : EngineTest
{
    [Fact]
    public void Canvases_built_before_the_module_was_added_are_laid_out_and_drawn()
    {
        var canvas = UiFactory.CreateCanvas("Early");
        var column = UiFactory.Create("Column", canvas);
        column.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 10f;
        var a = UiFactory.Panel(column, "A", UiFactory.Accent);
        var b = UiFactory.Panel(column, "B", UiFactory.Accent);
        var backend = new NullUiBackend();
        Engine.AddModule(new UiModule(backend));
        Frames(1);

        Assert.Equal(2, backend.Commands.Count(c => c.Kind == UiDrawCommandKind.Rect));
        // Each panel is 100 units high and the spacing is 10, so the second lies 110 lower, y
        // growing upwards.
        Assert.Equal(a.rectTransform.worldRect.y - 110f, b.rectTransform.worldRect.y, 3);
        Assert.Same(Engine.GetModule<UiModule>(), UiModule.For(Engine));
        Assert.NotNull(EventSystem.current);
    }
}
