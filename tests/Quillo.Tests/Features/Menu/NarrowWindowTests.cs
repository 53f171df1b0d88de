using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The menu in windows of every shape: from 5:4 on its canvas is laid out 1080 units tall as before; in a narrower
/// window it keeps the room of a wide one, so the upper bar's counters and buttons keep their full width inside the
/// bar instead of squeezing or running off its end.
/// </summary>
public sealed class NarrowWindowTests : MenuTest
{
    [Theory]
    [InlineData(1920, 1080, true, 1f)]
    [InlineData(1280, 1024, true, 0.95f)]  // 5:4: as before, squeezed a little
    [InlineData(1000, 1000, false, 1f)]    // square: the counters used to squeeze past reading (to 63 %)
    [InlineData(800, 1200, false, 1f)]     // upright: they used to squeeze to a fifth
    [InlineData(600, 1000, false, 1f)]     // a window asked smaller than the smallest one a player can drag to
    public void The_upper_bars_counters_and_buttons_keep_their_width_inside_the_bar_at_every_window_shape(
        int width, int height, bool laidOutByHeight, float share)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        OpenMenu();
        Frames(3);

        var bar = RectTransform.Of(GUIUpperBar.Instance!.gameObject);
        var canvas = bar.rootCanvas!;
        if (laidOutByHeight)
            Assert.Equal(1080f, canvas.size.Y, 1);
        else
            Assert.True(canvas.size.X >= 1919f, $"the canvas is {canvas.size} at {width}x{height}");
        var barRect = bar.worldRect;
        foreach (var (name, full) in new[] { ("Coins", 220f), ("Crystals", 180f), ("Shop", 180f), ("Settings", 200f) })
        {
            var item = RectTransform.Of(FindUnder(bar.transform, name).gameObject);
            // Squeezed, each gives way towards its own least width, so the shares differ by a unit or two.
            Assert.InRange(item.rect.width, full * share - 2f, full * share + 2f);
            var r = item.worldRect;
            Assert.True(r.x >= barRect.x && r.xMax <= barRect.xMax, $"{name} {r} runs out of the bar {barRect}");
        }
    }

    // A device's safe area smaller than the window: the bar and everything on it keep inside it, and the bar carries
    // its widening helper, which leaves chips that fit as they are.
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]     // a desktop window: the whole of it
    [InlineData(1920, 1080, 132, 0, 1700, 1030)]   // a cut-out at the left, rounded corners at the right and top
    [InlineData(1280, 1024, 40, 40, 1200, 944)]    // 5:4 with a frame all round
    public void The_upper_bar_and_all_its_content_keep_inside_the_safe_area(int width, int height, int x, int y, int w, int h)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        Quillo.Shared.Ui.Widgets.ScreenSafeArea.Device = () => new Rect(x, y, w, h);
        try
        {
            OpenMenu();
            Frames(3);
            var bar = RectTransform.Of(GUIUpperBar.Instance!.gameObject);
            var canvas = bar.rootCanvas!;
            // The safe area in canvas units.
            var sx = canvas.size.X / width;
            var sy = canvas.size.Y / height;
            var safe = new Rect(x * sx, y * sy, w * sx, h * sy);
            var widen = bar.GetComponent<Quillo.Shared.Ui.Widgets.SafeAreaUpperBar>();
            Assert.NotNull(widen);
            Assert.NotEmpty(widen!.layoutElement);
            var r = bar.worldRect;
            Assert.True(r.x >= safe.x - 0.5f && r.xMax <= safe.xMax + 0.5f && r.yMax <= safe.yMax + 0.5f,
                $"the bar {r} runs out of the safe area {safe}");
            // Flush with the safe area's top, less the bar's own margin: it follows the area, not the window.
            Assert.InRange(safe.yMax - r.yMax, 1f, 64f);
            foreach (var name in new[] { "Back", "Home", "Coins", "Crystals", "Shop", "Settings" })
            {
                var item = RectTransform.Of(FindUnder(bar.transform, name).gameObject).worldRect;
                Assert.True(item.x >= r.x && item.xMax <= r.xMax && item.y >= r.y && item.yMax <= r.yMax,
                    $"{name} {item} runs out of the bar {r}");
            }
        }
        finally
        {
            Quillo.Shared.Ui.Widgets.ScreenSafeArea.Device = null;
        }
    }

    private static Transform FindUnder(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.name == name)
                return t;
        throw new Xunit.Sdk.XunitException("no " + name + " in the upper bar");
    }

    // The achievement note stands under the middle of the bar, over the car between the column and the cards; in a
    // narrower window that room is gone, and it used to lie over the column's badges and the level card.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    public void The_achievement_note_covers_neither_the_mode_column_nor_the_level_card(int width, int height)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        (backend.ScreenWidth, backend.ScreenHeight) = (width, height);
        OpenMenu();
        Frames(3);
        var popup = EngineObject.FindObjectOfType<GUIUpperBarAchievementPopup>()!;
        popup.Active = true;
        Frames(2);

        var note = RectTransform.Of(popup._popupObject!).worldRect;
        var screen = RectTransform.Of(RectTransform.Of(popup._popupObject!).rootCanvas!.gameObject).worldRect;
        Assert.True(note.x >= screen.x && note.xMax <= screen.xMax, $"the note {note} leaves the window {screen}");
        foreach (var name in new[] { Quillo.Features.Menu.MainPanelBuilder.ColumnName, Quillo.Features.Menu.MainPanelBuilder.PlayerCardName })
        {
            var panel = RectTransform.Of(SceneObject.Find(name)!).worldRect;
            Assert.False(note.Overlaps(panel), $"at {width}x{height} the note {note} lies over {name} {panel}");
        }
    }
}
