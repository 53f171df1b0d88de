using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Features.Shop;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Offers;

/// <summary>
/// The menu's offer carousel turns by itself only while the player is elsewhere: an offer under the mouse, or under
/// the keys' ring, stays put until the player leaves it, so the press lands on the offer they looked at.
/// </summary>
public sealed class OfferCarouselJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    // The headless host's UI has no pointer of its own: this one is the journey's mouse, as the window's would be.
    private readonly ScriptedPointer _mouse = new();

    // Longer than two of the carousel's own waits.
    private static int TwoWaits => (int)(ShopCarouselBuilder.AutoNextSeconds * 60f * 2f) + 60;

    private void MouseTo(SceneObject over)
    {
        var rect = RectTransform.Of(over);
        var screen = rect.worldCenter * (rect.rootCanvas?.scaleFactor ?? 1f);
        var height = UiModule.Find()!.backend!.ScreenHeight;
        _mouse.MoveTo(screen.X, height - screen.Y);
    }

    [Fact]
    public void An_offer_under_the_mouse_or_the_keys_ring_stays_until_the_player_leaves_it()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        var carousel = EngineObject.FindObjectOfType<ScrollSnapAutoNext>()!._simpleScroll!;
        Assert.True(carousel.PageCount >= 2, "the carousel has " + carousel.PageCount + " pages: " + Screen);
        EventSystem.current!.pointer = _mouse;

        // The mouse rests on the page shown: the page stays however long the player reads it.
        var page = carousel.CurrentPage;
        MouseTo(carousel.Page(page)!);
        Frames(TwoWaits);
        Assert.True(page == carousel.CurrentPage, "the offer under the mouse turned to page " + carousel.CurrentPage + ": " + Screen);

        // Off the carousel, it goes on turning by itself.
        MouseTo(FindButton("Career")!.gameObject);
        Assert.True(RunUntil(() => carousel.CurrentPage != page, TwoWaits), "the carousel stayed on its page once the mouse left it");

        // The keys' ring on the carousel's arrow: the page stays too.
        _mouse.present = false;
        SelectByArrows(">");
        page = carousel.CurrentPage;
        Frames(TwoWaits);
        Assert.True(page == carousel.CurrentPage, "the offer turned under the keys' ring: " + Screen);
        Tap(Key.Enter);
        Assert.Equal((page + 1) % carousel.PageCount, carousel.CurrentPage);
    }
}
