/*
 * Runs four tween components on bare objects and samples position, angle or spacing after a set
 * number of frames. Apart from the folder, each is set up while its object is inactive, since
 * showing it starts the motion and hiding it must end the motion and restore the resting value.
 * The folder moves on ClickToObject instead and reports through callbacks, which the test collects
 * in order. Samples taken in mid-motion use ranges, and end values are compared closely.
 */
using Quillo.Features.Menu;
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Tests.Shared.Core;
using Quillo.Shared.Ui.Motion;

namespace Quillo.Tests.Shared.Ui;

/// <summary>
/// The interface's small animations: a bar sliding up each time it shows, an endless sway, an endless spin, and a
/// folder of cards sliding shut and open by its row's spacing.
/// </summary>
public sealed class TweenBehaviourTests : GameTest
{
    // 64 frames a second.
    private static int FramesFor(float seconds) => (int)MathF.Round(seconds * 64f);

    public TweenBehaviourTests()
    {
        Engine.MakeCurrent();
        Engine.AddModule(new UiModule(new NullUiBackend()));
    }

    private static RectTransform Rect(string name, Vector2 place)
    {
        var rect = RectTransform.Of(new SceneObject(name));
        rect.anchoredPosition = place;
        return rect;
    }

    [Fact]
    public void The_bar_slides_up_each_time_it_shows_and_waits_at_its_start_while_hidden()
    {
        var bar = Rect("Bar", new Vector2(40f, 0f));
        bar.gameObject.SetActive(false);
        var slide = bar.gameObject.AddComponent<GUIBottomBarUpTween>();
        slide._rectTransform = bar;
        slide._startYPosition = -200f;
        slide._endYPosition = 30f;
        slide._time = 0.5f;
        // The second round shows that hiding leaves nothing behind that would disturb the next
        // showing.
        for (var showing = 0; showing < 2; showing++)
        {
            bar.gameObject.SetActive(true);
            Assert.Equal(-200f, bar.anchoredPosition.Y);
            Frames(FramesFor(0.25f));
            // A straight line would be at -85 here; the wide range accepts an eased slide too, but
            // not one that has yet to start or is already done.
            Assert.InRange(bar.anchoredPosition.Y, -150f, 20f);
            // 16 + 19 = 35 frames by now, past the 32 that a slide of 0.5 s takes.
            Frames(FramesFor(0.3f));
            Assert.Equal(30f, bar.anchoredPosition.Y, 2);
            Assert.Equal(40f, bar.anchoredPosition.X);
            // Hidden half way through the next slide: it goes back to its start and the slide ends.
            bar.gameObject.SetActive(false);
            Assert.Equal(-200f, bar.anchoredPosition.Y);
            Assert.False(slide.IsSliding);
        }
    }

    [Fact]
    public void The_sway_goes_right_then_left_then_home_without_end_and_stops_at_home_when_hidden()
    {
        var badge = Rect("Badge", new Vector2(100f, 50f));
        badge.gameObject.SetActive(false);
        var sway = badge.gameObject.AddComponent<GUIHorizontalTransformTween>();
        sway._objectToAnimate = badge;
        sway._animationDuration = 2f;
        badge.gameObject.SetActive(true);
        Frames(1);
        // Half way along each move (right 10 in 1 s, left 25 in 2 s, home 15 in 1 s), then into the next round.
        var expected = new (float Seconds, float X)[] { (0.5f, 105f), (1.5f, 97.5f), (1.5f, 92.5f), (1f, 105f), (1.5f, 97.5f) };
        // The waits add up to 0.5, 2, 3.5, 4.5 and 6 s, and a round lasts 4 s. At 2 s the badge is
        // half way from 110 to 85, so at 97.5; at 4.5 s it is in the second round, at 105 again.
        // One unit either way absorbs the extra starting frame.
        foreach (var (seconds, x) in expected)
        {
            Frames(FramesFor(seconds));
            Assert.InRange(badge.anchoredPosition.X, x - 1f, x + 1f);
            Assert.Equal(50f, badge.anchoredPosition.Y);
        }
        // This leaves the badge part way through its move to the left, so finding it at 100
        // afterwards proves that hiding put it back.
        Frames(FramesFor(0.5f));
        badge.gameObject.SetActive(false);
        Assert.False(sway.IsSwaying);
        Assert.Equal(new Vector2(100f, 50f), badge.anchoredPosition);
    }

    [Fact]
    public void The_spin_turns_past_a_whole_turn_evenly_and_starts_again_from_no_turn_when_shown_again()
    {
        var star = new SceneObject("Star");
        star.SetActive(false);
        var spin = star.AddComponent<GUIRotationTween>();
        spin._duration = 2f;
        star.SetActive(true);
        Frames(1);
        Frames(FramesFor(1f));
        // Half of a 2 s turn is 180 degrees. A frame turns 360 / 128, about 2.8 degrees, so the
        // range leaves room for the starting frame and one more.
        Assert.InRange(star.transform.localEulerAngles.Z, 178f, 186f);
        Frames(FramesFor(0.5f));
        Assert.InRange(star.transform.localEulerAngles.Z, 268f, 276f);
        star.SetActive(false);
        Assert.Equal(0f, star.transform.localEulerAngles.Z, 2);
        star.SetActive(true);
        Frames(1);
        Assert.InRange(star.transform.localEulerAngles.Z, 0f, 10f);
        Assert.True(spin.IsSpinning);
    }

    [Fact]
    public void A_folder_slides_shut_to_minus_a_card_then_open_ignoring_presses_while_it_slides()
    {
        var row = RectTransform.Of(new SceneObject("Row"));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        var card = RectTransform.Of(new SceneObject("Card"));
        card.sizeDelta = new Vector2(300f, 340f);
        var folder = row.gameObject.AddComponent<GUIMissionSlideToFolder>();
        folder._folderLayout = layout;
        // The card's width sets the shut spacing: 300 wide with a spacing of -300 advances the row
        // by nothing, so the cards lie on top of each other.
        folder._prototypeRect = card;
        var calls = new List<string>();
        folder.OnOpen = () => calls.Add("open");
        folder.OnClose = () => calls.Add("close");
        folder.OnClickToFolder = () => calls.Add("click");
        folder.OnOpenMissionComplete = () => calls.Add("opened");
        Frames(1);

        folder.ClickToObject();
        Frames(FramesFor(0.25f));
        Assert.InRange(layout.spacing, -250f, 0f);
        // Pressed in mid-slide: had it counted, a second click would be in the list and the folder
        // would not end up shut.
        folder.ClickToObject();
        Frames(FramesFor(0.3f));
        Assert.Equal(-300f, layout.spacing, 2);
        Assert.False(folder.Opened);
        // Shutting ends without a callback of its own, whereas opening also reports "opened".
        Assert.Equal(new[] { "click", "close" }, calls);

        calls.Clear();
        folder.ClickToObject();
        Frames(FramesFor(0.6f));
        Assert.Equal(24f, layout.spacing, 2);
        Assert.True(folder.Opened);
        Assert.Equal(new[] { "click", "open", "opened" }, calls);

        // At once, both ways; a map shuts an open folder with a slide, and leaves a shut one alone.
        folder.HideObjects();
        // No frames run from here on, so the spacing must change within the call, and IsWorking
        // tells whether a slide was started.
        Assert.Equal(-300f, layout.spacing);
        folder.CheckAndCloseFolder();
        Assert.False(folder.IsWorking);
        folder.OpenObjects();
        Assert.Equal(24f, layout.spacing);
        folder.CheckAndCloseFolder();
        Assert.True(folder.IsWorking);
    }
}
