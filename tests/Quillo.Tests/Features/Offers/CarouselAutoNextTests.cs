using Quillo.Engine;
using Quillo.Tests.Shared.Core;
using Quillo.Features.Offers;

namespace Quillo.Tests.Features.Offers;

/// <summary>The menu carousel turns its pages by itself, and a page the player chose gets the full wait.</summary>
public sealed class CarouselAutoNextTests : GameTest
{
    private (PageCarousel Carousel, ScrollSnapAutoNext Auto) Carousel(int pages)
    {
        var o = new SceneObject("Carousel");
        var carousel = o.AddComponent<PageCarousel>();
        for (var i = 0; i < pages; i++) carousel.AddPage(new SceneObject("Page " + i));
        var auto = o.AddComponent<ScrollSnapAutoNext>();
        auto._simpleScroll = carousel;
        auto._timeShowPanel = 1f;
        Frames(1);
        return (carousel, auto);
    }

    [Theory]
    // waits (seconds, in order), the page shown after them, of three pages starting on the first
    [InlineData(new[] { 0.9f }, 0)]
    [InlineData(new[] { 1f }, 1)]
    [InlineData(new[] { 1f, 1f }, 2)]
    [InlineData(new[] { 1f, 1f, 1f }, 0)]     // round again to the first
    [InlineData(new[] { 0.6f, 0.6f }, 1)]     // two short waits add up
    public void The_carousel_turns_after_each_full_wait(float[] waits, int page)
    {
        var (carousel, auto) = Carousel(3);
        Assert.Equal(0, carousel.CurrentPage);
        foreach (var wait in waits) auto.Tick(wait);
        Assert.Equal(page, carousel.CurrentPage);
    }

    [Fact]
    public void A_page_the_player_turns_to_restarts_the_wait_and_a_single_page_never_turns()
    {
        var (carousel, auto) = Carousel(3);
        var start = carousel.CurrentPage;
        auto.Tick(0.8f);
        carousel.Next();
        auto.Tick(0.8f);
        Assert.Equal((start + 1) % 3, carousel.CurrentPage);
        auto.Tick(0.2f);
        Assert.Equal((start + 2) % 3, carousel.CurrentPage);

        var (single, lone) = Carousel(1);
        lone.Tick(5f);
        Assert.Equal(0, single.CurrentPage);
    }

    [Fact]
    public void Frames_drive_the_wait()
    {
        var (carousel, _) = Carousel(2);
        var start = carousel.CurrentPage;
        Frames(70);
        Assert.NotEqual(start, carousel.CurrentPage);
    }
}
