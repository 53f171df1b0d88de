using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Seasons.Screens;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Features.Menu;

/// <summary>
/// The upper bar's counters (coins, crystals, the event's tokens, the season's tickets) with large balances, in every
/// window the game opens in and in each language: each number stands whole on one line inside its counter, at a size
/// that still reads, and the counters stay inside the bar without running into each other.
/// </summary>
public sealed class UpperBarCountersFitTests : MenuTest
{
    public UpperBarCountersFitTests() => Engine.Clock = new ManualClock(new DateTime(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>The smallest a counter's number may be drawn (its full size is 30).</summary>
    private const float Readable = 24f;

    public static TheoryData<int, int, string, int, int> Cases()
    {
        var data = new TheoryData<int, int, string, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1920, 1080) })
            foreach (var language in new[] { "en-US", "es-ES" })
                foreach (var (coins, crystals) in new[] { (99_999, 1_200), (1_234_567, 1_200), (1_234_567, 99_999) })
                    data.Add(width, height, language, coins, crystals);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_counter_keeps_its_number_on_one_line_inside_its_box(int width, int height, string language, int coins, int crystals)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        MenuWordsFitTests.InLanguage(language, () =>
        {
            var needed = SCRGameConfig.Instance!.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season);
            var progress = ProgressCokies.ProgressData;
            progress.stars = ProgressCokies.Config.PlayerLevelStars[needed - 1];
            progress.showLvl = progress.PlayerLvl;
            ProgressCokies.ShopData.Money = coins;
            ProgressCokies.ShopData.PremMoney = crystals;
            ProgressCokies.SeasonEvents.token = crystals;
            var seasons = ProgressCokies.SeasonsData;
            seasons.showTicketTutorial = true;
            seasons.countTickets = 999;
            OpenMenu();
            seasons.CurrentSeason.previewNewSeasonFirstOpen = true;
            seasons.CurrentSeason.showLastLevelReward = int.MaxValue;
            var bar = GUIUpperBar.Instance!;
            var tickets = EngineObject.FindObjectOfType<GUISeasonTicketsChip>(true)!;
            // The main panel; the season's screen and its pass, with the tickets; the season events' shop, with their tokens.
            foreach (var route in new[] { new[] { ETypeCrossmenu.Crossmenu }, new[] { ETypeCrossmenu.SeasonWindow, ETypeCrossmenu.BattlePass },
                         new[] { ETypeCrossmenu.Crossmenu, ETypeCrossmenu.Events, ETypeCrossmenu.EventShop } })
            {
                foreach (var state in route)
                {
                    Helper.ChangeCrossmenuState(Contexts.ui, state, state != ETypeCrossmenu.Crossmenu);
                    Frames(4);
                }
                var where = $"{route[^1]} at {width}x{height} in {language}";
                var counters = new[] { (bar._coinsTxt!, coins), (bar._premTxt!, crystals), (bar._tokenTxt!, crystals) }
                    .Select(c => (c.Item1, Convertors.Amount(c.Item2))).Append((tickets._count!, "999"));
                var shown = CountersFit(bar, counters, where);
                Assert.True(shown == (route[^1] == ETypeCrossmenu.Crossmenu ? 2 : 3), $"{shown} counters shown on {where}");
            }
        });
    }

    // A balance that grows while the bar is up (a pack bought, a reward taken) widens its counter once it has rolled up.
    [Fact]
    public void A_counter_widens_for_a_balance_that_grows_while_it_is_shown()
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = 1280;
        backend.ScreenHeight = 720;
        ProgressCokies.ShopData.Money = 999;
        OpenMenu();
        var bar = GUIUpperBar.Instance!;
        var chip = RectTransform.Of(bar._coinsTxt!.transform.parent!.gameObject);
        var before = chip.rect.width;
        ProgressCokies.ShopData.AddMoney(1_234_567 - 999, "test");
        Frames(90);
        Assert.True(chip.rect.width > before, $"the counter stayed {chip.rect.width} wide");
        CountersFit(bar, new[] { (bar._coinsTxt!, Convertors.Amount(1_234_567)) }, "after a gain");
    }

    /// <summary>
    /// Each counter shown reads as <paramref name="counters"/> say, on one line inside its box at a size that reads;
    /// the counters lie inside the bar, none over another. Returns how many are shown.
    /// </summary>
    internal static int CountersFit(GUIUpperBar bar, IEnumerable<(Text text, string shows)> counters, string where)
    {
        var barRect = RectTransform.Of(bar.gameObject).worldRect;
        var chips = new List<(string name, Rect rect)>();
        foreach (var (text, shows) in counters)
        {
            if (!text.gameObject.activeInHierarchy)
                continue;
            var name = text.transform.parent!.gameObject.name;
            Assert.Equal(shows, text.text);
            // The lines drawn, read before the unwrapped width is measured.
            var lines = text.lineCount;
            var box = text.rectTransform.rect;
            var drawn = text.preferredWidth * text.usedFontSize / text.fontSize;
            Assert.True(lines == 1 && drawn <= box.width + 0.5f && text.usedFontSize >= Readable,
                $"{name} \"{text.text}\" takes {lines} lines {drawn} wide at {text.usedFontSize} in {box.width} ({where})");
            var chip = RectTransform.Of(text.transform.parent!.gameObject).worldRect;
            Assert.True(chip.xMin >= barRect.xMin - 0.5f && chip.xMax <= barRect.xMax + 0.5f, $"{name} {chip} leaves the bar {barRect} ({where})");
            chips.Add((name, chip));
        }
        foreach (var a in chips)
            foreach (var b in chips)
                Assert.True(a.name == b.name || a.rect.xMax <= b.rect.xMin + 0.5f || b.rect.xMax <= a.rect.xMin + 0.5f,
                    $"{a.name} {a.rect} runs into {b.name} {b.rect} ({where})");
        return chips.Count;
    }
}
