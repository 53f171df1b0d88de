/*
 * Checks which control a pointer, a simulated click or navigation reaches, and that dragging a
 * list scrolls it without clicking a row. All but the list test start from Build, which lays out
 * two overlapping buttons and a hidden cover and has both buttons write to one click list. Arrange
 * then alters that scene for a given case. A frame must run after the scene is set up and after
 * the pointer changes, before the outcome is checked.
 */
using System.Numerics;
using Quillo.Engine.UI;

namespace Quillo.Engine.Tests.UI;

public sealed class PointerTests : UiTest
{
    private sealed class Fixture
    {
        public required Button Lower;
        public required Button Upper;
        public required CanvasGroup Cover;
        /// <summary>
        /// The listeners of both buttons add to this one list, so a test empties it between clicks
        /// and does not replace it.
        /// </summary>
        public readonly List<string> Clicks = new();
    }

    /// <summary>Two overlapping buttons (the later sibling on top) and a switched-off covering panel above both.</summary>
    private static Fixture Build()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var lower = UiFactory.Button(canvas, "Lower", "Lower");
        lower.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-100f, 0f);
        var upper = UiFactory.Button(canvas, "Upper", "Upper");
        var coverImage = UiFactory.Panel(canvas, "Cover", UiFactory.Ink);
        coverImage.rectTransform.Stretch();
        var cover = coverImage.gameObject.AddComponent<CanvasGroup>();
        coverImage.gameObject.SetActive(false);
        var fixture = new Fixture { Lower = lower, Upper = upper, Cover = cover };
        lower.onClick.AddListener(() => fixture.Clicks.Add("lower"));
        upper.onClick.AddListener(() => fixture.Clicks.Add("upper"));
        return fixture;
    }

    public enum Case { Plain, UpperDisabled, CoverBlocks, CoverPassesThrough, UpperHidden }

    /// <summary>
    /// Plain has no branch and leaves the scene as built. A button or group that is not
    /// interactable still catches the click and does nothing with it; setting blocksRaycasts to
    /// false, or switching the object off, is what lets the click reach the control below.
    /// </summary>
    private static void Arrange(Fixture f, Case c)
    {
        switch (c)
        {
            case Case.UpperDisabled: f.Upper.interactable = false; break;
            case Case.CoverBlocks:
                f.Cover.gameObject.SetActive(true);
                f.Cover.interactable = false;
                break;
            case Case.CoverPassesThrough:
                f.Cover.gameObject.SetActive(true);
                f.Cover.blocksRaycasts = false;
                break;
            case Case.UpperHidden: f.Upper.gameObject.SetActive(false); break;
        }
    }

    [Theory]
    [InlineData(Case.Plain, "upper")]
    [InlineData(Case.UpperDisabled, null)]
    [InlineData(Case.CoverBlocks, null)]
    [InlineData(Case.CoverPassesThrough, "upper")]
    [InlineData(Case.UpperHidden, "lower")]
    public void A_click_goes_to_the_top_most_control_and_not_through_a_blocking_group(Case c, string? expected)
    {
        var f = Build();
        Arrange(f, c);
        // 1280×720 scales the canvas by two thirds: the click is given in window pixels.
        Resize(1280, 720);
        Frames(1);
        // The point is 40 left of the centre, where the two buttons overlap, in units of the 1920
        // by 1080 canvas. The scale turns it into window pixels: 920 and 540 become about 613 and
        // 360.
        ClickAt(new Vector2(960f - 40f, 540f), 720f / 1080f);

        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, f.Clicks);
    }

    [Theory]
    [InlineData(Case.Plain)]
    [InlineData(Case.UpperDisabled)]
    [InlineData(Case.CoverBlocks)]
    [InlineData(Case.CoverPassesThrough)]
    [InlineData(Case.UpperHidden)]
    public void A_simulated_click_hits_what_a_real_click_there_would(Case c)
    {
        var f = Build();
        Arrange(f, c);
        Frames(1);
        // Lower is only the place to aim at: the simulated click goes to whatever a real click at
        // its centre would reach, which need not be Lower. The expected result is therefore taken
        // from a real click first.
        var target = f.Lower.GetComponent<RectTransform>()!;
        ClickAt(target.worldCenter);
        var real = f.Clicks.ToArray();
        f.Clicks.Clear();

        EventSystem.current!.SimulateClick(target);

        Assert.Equal(real, f.Clicks);
    }

    [Fact]
    public void Enter_exit_and_press_states_tint_the_button()
    {
        var f = Build();
        var image = f.Upper.GetComponent<Image>()!;
        Frames(1);
        Pointer.present = true;
        Pointer.MoveTo(960f, 540f);
        Frames(1);
        Assert.Equal(SelectionState.Highlighted, f.Upper.currentSelectionState);
        Pointer.primaryDown = true;
        Frames(1);
        Assert.Equal(SelectionState.Pressed, f.Upper.currentSelectionState);
        Assert.Equal(0.85f, image.tintColor.r, 3);
        // The release and the move fall in the same frame, so the release is judged at the new
        // position.
        Pointer.primaryDown = false;
        Pointer.MoveTo(10f, 10f);
        Frames(1);
        Assert.Empty(f.Clicks); // released away from the button: no click
        Assert.False(f.Upper.isPointerInside);
        // The press made the button the selected object, and letting go elsewhere does not undo
        // that.
        Assert.True(EventSystem.current!.currentSelectedGameObject == f.Upper.gameObject);
    }

    [Fact]
    public void Navigation_selects_the_next_control_and_submit_clicks_it()
    {
        var f = Build();
        Frames(1);
        var events = EventSystem.current!;
        Assert.Same(f.Lower, events.SelectNext());
        Assert.Same(f.Upper, events.SelectNext());
        Assert.Same(f.Lower, events.SelectNext());
        // With Upper out of the running, stepping back from Lower wraps round to Lower itself.
        f.Upper.interactable = false;
        Assert.Same(f.Lower, events.SelectPrevious());
        Assert.True(events.Submit());
        Assert.Equal(new[] { "lower" }, f.Clicks);
        Frames(1);
        Assert.Contains(Backend.Commands, c => c.Kind == UiDrawCommandKind.Outline && c.Color == Ui.focusRingColor && c.Size == Ui.focusRingWidth);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_and_the_pressed_row_is_not_clicked()
    {
        var canvas = UiFactory.CreateCanvas("Canvas");
        var scroll = UiFactory.ScrollList(canvas, "List");
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 416f));
        // With clamping and no inertia the content stays where the drag leaves it, so its end
        // position can be checked exactly.
        scroll.movementType = ScrollMovementType.Clamped;
        scroll.inertia = false;
        var clicks = 0;
        for (var i = 0; i < 10; i++)
        {
            var row = UiFactory.Button(scroll.content!, "Row" + i, "Row " + i, height: 100f);
            row.onClick.AddListener(() => clicks++);
        }
        Frames(1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        Pointer.present = true;
        Pointer.MoveTo(960f, 540f);
        Frames(1);
        Pointer.primaryDown = true;
        Frames(1);
        for (var step = 1; step <= 10; step++)
        {
            Pointer.MoveTo(960f, 540f - 20f * step); // upwards on the screen: the content follows
            Frames(1);
        }
        Pointer.primaryDown = false;
        Frames(1);

        Assert.Equal(0, clicks);
        Assert.Equal(200f, scroll.content!.anchoredPosition.Y, 1);
        // The rows and their gaps take 1072 units; less 400, that leaves 672 to scroll. The
        // position counts down from 1 at the top, so ten steps of 20 give 1 - 200 / 672, about
        // 0.702.
        var hidden = 10 * 100f + 9 * 8f - 400f;
        Assert.Equal(1f - 200f / hidden, scroll.verticalNormalizedPosition, 3);
    }
}
