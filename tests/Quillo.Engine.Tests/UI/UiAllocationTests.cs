/*
 * Counts the bytes the current thread allocates while the UI runs, and expects none once
 * everything is built. Each test first runs some frames outside the count, so one-time set-up is
 * not measured, then changes texts and runs a frame per step. Rebuild counts are checked as well,
 * to tie the measurement to real layout work.
 */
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
        // The strings are made beforehand, since joining them inside the measured loop would
        // itself allocate.
        for (var i = 0; i < values.Length; i++) values[i] = "<color=#ff0>" + i * 13 + "</color> pts";
        Pointer.present = true;
        Pointer.MoveTo(960f, 540f);
        Pointer.scrollDelta = new Vector2(0f, -1f);
        Frames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            // Ten of the 50 texts change per frame, so each comes round every fifth frame with a
            // value five places further on: text 0 gets value 0, then value 5.
            for (var i = 0; i < 10; i++) texts[(frame * 10 + i) % texts.Count].text = values[(frame + i) % values.Length];
            Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Ui.layoutRebuilds >= 30);
    }

    [Fact]
    public void A_clock_written_from_a_buffer_every_frame_shows_each_value_without_allocating()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var clock = UiFactory.Label(canvas, "Clock", "", 30f);
        Span<char> buffer = stackalloc char[16];
        // The buffer is passed in because a local function cannot capture a span.
        void Show(int value, Span<char> into)
        {
            value.TryFormat(into, out var n);
            clock.SetText(into[..n]);
        }
        Show(1, buffer);
        Frames(3);
        var rebuilds = Ui.layoutRebuilds;
        // Showing the same characters again must not cause a new layout.
        Show(1, buffer);
        Frames(1);
        Assert.Equal(rebuilds, Ui.layoutRebuilds);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var value = 1000; value < 1030; value++)
        {
            Show(value, buffer);
            Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(Ui.layoutRebuilds >= rebuilds + 30);
        // The string is read only after the bytes have been counted.
        Assert.Equal("1029", clock.text);

        // The string set afterwards, and the same characters from a buffer again, read back as they were shown.
        clock.text = "12:34";
        Assert.Equal("12:34", clock.text);
        clock.SetText("12:34".AsSpan());
        Assert.Equal("12:34", clock.text);
        Assert.Equal("12:34", clock.plainText);
    }
}
