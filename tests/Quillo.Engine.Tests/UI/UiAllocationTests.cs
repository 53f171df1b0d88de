using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class UiAllocationTests : UiTest
{
    [Fact]
    public void Frames_that_change_texts_and_scroll_lay_out_and_draw_without_allocating()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var scroll = UiFactory.ScrollList(canvas, "List");
        scroll.GetComponent<RectTransform>()!.Stretch(48f, 48f, 48f, 48f);
        var texts = new List<Text>();
        for (var i = 0; i < 50; i++)
        {
            var row = UiFactory.Panel(scroll.content!, "Row" + i, UiFactory.Ink, 8f);
            row.rectTransform.sizeDelta = new Vector2(0f, 72f);
            texts.Add(UiFactory.Label(row, "Score", "<b>0</b>", 30f));
            UiFactory.Bar(row, "Bar", UiFactory.Positive, 0.5f, 200f, 8f).fillMethod = FillMethod.Radial360;
        }
        var values = new string[64];
        for (var i = 0; i < values.Length; i++) values[i] = "<color=#ff0>" + i * 13 + "</color> pts";
        Pointer.present = true;
        Pointer.MoveTo(960f, 540f);
        Pointer.scrollDelta = new Vector2(0f, -1f);
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            for (var i = 0; i < 10; i++) texts[(frame * 10 + i) % texts.Count].text = values[(frame + i) % values.Length];
            Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Ui.layoutRebuilds >= 30);
    }
}
