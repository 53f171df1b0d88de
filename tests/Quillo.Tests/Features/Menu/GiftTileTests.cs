/*
 * Opens the main panel at several window sizes and languages with the next free gift eleven hours
 * away, then compares the world rectangles of the timer, the tile and its label. The gift data is
 * then moved to a time already past, and the timer must give way to the ready icon. Language,
 * screen size and gift data are set before OpenMenu, so the panel is first built from them.
 */
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Settings;

namespace Quillo.Tests.Features.Menu;

/// <summary>The main panel's free gift tile: the time until the next gift stands inside the tile, whatever the window.</summary>
public sealed class GiftTileTests : MenuTest
{
    [Theory]
    [InlineData(800, 600, "es-ES")]
    [InlineData(1280, 720, "en-US")]
    [InlineData(1920, 1080, "es-ES")]
    public void The_time_to_the_next_gift_stands_inside_its_tile_in_the_chests_place_and_clear_of_its_name(int width, int height, string language)
    {
        Assert.True(LanguageService.SaveNextAvailableLanguage(language));
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        ProgressCokies.ProgressData.raceTutorial.showCrossmenuCarrer = true;
        var free = ProgressCokies.RefreshData.freeRewards;
        // In this test the waiting state is free = true with a future timeShowBox, and the
        // takeable state further down is free = false with a past one, so both fields change
        // together.
        free.free = true;
        free.timeShowBox = ProgressCokies.Clock.LocalNow.AddHours(11);
        try
        {
            OpenMenu();
            Frames(30);
            var gift = EngineObject.FindObjectOfType<GUICrossmenuGiftButton>()!;
            var timer = gift._timer!;
            Assert.True(timer.gameObject.activeInHierarchy && timer.text.Length > 0, "no time shown on the waiting gift");
            Assert.False(gift._readyIcon!.activeSelf, "the chest's picture shows under the time");
            var tile = RectTransform.Of(gift.gameObject).worldRect;
            var time = timer.rectTransform.worldRect;
            Assert.True(time.x >= tile.x && time.xMax <= tile.xMax && time.y >= tile.y && time.yMax <= tile.yMax,
                $"the time {time} stands outside its tile {tile}");
            // A text that wants more width than its rectangle has would be cut; up to one unit
            // over still passes.
            Assert.True(timer.preferredWidth <= timer.rectTransform.rect.width + 1f, "the time is cut: " + timer.text);
            var name = gift.transform.Find("Label")!.gameObject.GetComponent<Text>()!;
            Assert.False(time.Overlaps(name.rectTransform.worldRect), "the time lies over the tile's name");

            // Once the gift can be taken, the chest comes back in its place.
            free.free = false;
            free.timeShowBox = ProgressCokies.Clock.LocalNow.AddHours(-1);
            // Nothing tells the tile that the data changed, so it has to notice by itself within
            // these frames.
            Frames(15);
            Assert.False(timer.gameObject.activeSelf);
            Assert.True(gift._readyIcon.activeSelf);
        }
        finally
        {
            // The language is saved through a static service, so it goes back to English for tests
            // that find controls by their English labels.
            LanguageService.SaveNextAvailableLanguage("en-US");
        }
    }
}
