/*
 * Records which pointer events a component hears, and in what order, as a scripted pointer moves,
 * presses, drags, scrolls and leaves. Pad adds an entry to its log from each handler, and the
 * tests compare the whole log, so an extra event fails them just as a missing one does. In the
 * drag test a frame follows each step, because the pointer is read during the frame.
 */
using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class PointerEventOrderTests : UiTest
{
    private sealed class Pad : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin drag");
        public void OnDrag(PointerEventData e) => Log.Add($"drag {e.delta.X:0},{e.delta.Y:0}");
        public void OnEndDrag(PointerEventData e) => Log.Add("end drag");
        public void OnScroll(PointerEventData e) => Log.Add($"scroll {e.scrollDelta.Y:0}");
    }

    [Fact]
    public void A_press_drag_and_release_arrive_in_order_with_deltas_in_pixels_y_up()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var image = UiFactory.Panel(canvas, "Pad", UiFactory.Raised);
        image.rectTransform.sizeDelta = new Vector2(400f, 400f);
        var child = UiFactory.Panel(image, "Knob", UiFactory.Accent);
        child.rectTransform.sizeDelta = new Vector2(100f, 100f);
        var pad = image.gameObject.AddComponent<Pad>();
        Frames(1);

        Pointer.present = true;
        Pointer.MoveTo(960f, 540f); // over the knob: the pad hears it as its child's
        Frames(1);
        Pointer.primaryDown = true;
        Frames(1);
        Pointer.MoveTo(990f, 520f); // 30 right, 20 up
        Frames(1);
        Pointer.MoveTo(1000f, 520f);
        Frames(1);
        Pointer.primaryDown = false;
        Frames(1);
        Pointer.scrollDelta = new Vector2(0f, 2f);
        Frames(1);
        // Cleared so that the next frame holds nothing but the move off the pad.
        Pointer.scrollDelta = Vector2.Zero;
        Pointer.MoveTo(10f, 10f);
        Frames(1);

        // The first move gives both the begin drag and a drag with its full delta. The next delta
        // counts from the frame before, not from the press. Because the press became a drag, no
        // click follows the release.
        Assert.Equal(new[] { "enter", "down", "begin drag", "drag 30,20", "drag 10,0", "up", "end drag", "scroll 2", "exit" }, pad.Log);
    }

    [Fact]
    public void Pressing_and_releasing_without_moving_clicks_once()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var image = UiFactory.Panel(canvas, "Pad", UiFactory.Raised);
        var pad = image.gameObject.AddComponent<Pad>();
        Frames(1);
        ClickAt(image.rectTransform.worldCenter);

        // No exit is logged, as the pointer is still over the pad after the click.
        Assert.Equal(new[] { "enter", "down", "up", "click" }, pad.Log);
    }
}
