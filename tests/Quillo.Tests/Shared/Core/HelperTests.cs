/*
 * Checks helpers, text converters and small game records without starting a game: brackets, hub
 * windows, time and number texts, compression, colours, connectors, shields and lap tracking.
 * Tests that need contexts or an engine make their own. What they share is static hooks such as
 * Convertors.Localize and Helper.OpenVipPurchase, so a test that replaces one resets it in a
 * finally block. A new test must do the same, or its language or counter leaks into the tests that
 * run after it.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine.Mathematics;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;

namespace Quillo.Tests.Shared.Core;

public sealed class HelperTests
{
    /// <summary>
    /// A bracket includes its lower bound and excludes its upper one: 499 is still "less 500",
    /// while 500 already belongs to the next. From 75000 up there is a single open bracket.
    /// </summary>
    [Theory]
    [InlineData(499, "less 500")]
    [InlineData(500, "more 500 less 1k")]
    [InlineData(2499, "more 1k less 2.5k")]
    [InlineData(2500, "more 2.5k less 5k")]
    [InlineData(7499, "more 5k less 7.5k")]
    [InlineData(74999, "more 72.5k less 75k")]
    [InlineData(75000, "more 75k")]
    public void Money_brackets(int money, string label) => Assert.Equal(label, Helper.PlayerMoney(money));

    /// <summary>
    /// The same bounds apply here: 24 ends one bracket and 25 starts the next. The limit is written
    /// "1000" as an upper bound but "1k" in the open bracket.
    /// </summary>
    [Theory]
    [InlineData(4, "less 5")]
    [InlineData(24, "more 10 less 25")]
    [InlineData(25, "more 25 less 50")]
    [InlineData(999, "more 975 less 1000")]
    [InlineData(1000, "more 1k")]
    public void Premium_brackets(int prem, string label) => Assert.Equal(label, Helper.PlayerPrem(prem));

    [Fact]
    public void Hub_windows_stack_only_non_modal_windows_and_ignore_the_open_one()
    {
        var ui = new Contexts().ui;
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Garage, true);
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Shop, true);
        // Asking for the window that is already open must change nothing, even with a different
        // argument.
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Shop, true, "ignored");
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Map, true);
        Assert.Equal(ETypeCrossmenu.Map, ui.crossmenuWindow.Window);
        // The window left last comes first. Crossmenu lies at the bottom although no call here
        // opened it, and Shop is missing because modal windows are not stacked when Map replaces
        // them.
        Assert.Equal(new[] { ETypeCrossmenu.Garage, ETypeCrossmenu.Crossmenu }, ui.crossmenuWindow.PreviousWindows!);
    }

    [Fact]
    public void Season_windows_wait_for_a_season_update_and_vip_for_an_active_vip()
    {
        var ui = new Contexts().ui;
        var purchases = 0;
        Helper.SeasonUpdateAvailable = static () => true;
        Helper.OpenVipPurchase = () => purchases++;
        try
        {
            // Neither request may set the hub window: the battle pass is held back by the pending
            // update and raises a notice entity instead, and the VIP request goes to the purchase
            // hook.
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.BattlePass, true);
            Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.Vip, true);
            Assert.False(ui.hasCrossmenuWindow);
            Assert.Equal(1, purchases);
            var notice = Assert.Single(ui.GetEntities(new List<UiEntity>()));
            Assert.Equal(Quillo.Shared.Rules.Menu.SurfaceWindow.SeasonNeedToUpdateWindow, notice.showSurfaceWindow.Window);
        }
        finally
        {
            Helper.SeasonUpdateAvailable = static () => false;
            Helper.OpenVipPurchase = static () => { };
        }
    }

    /// <summary>
    /// The pairs (3, 1) and (6, 2) give box 1 the missions up to 3 and box 2 those from 4 to 6.
    /// Boxes are judged separately: winning 4, 5 and 6 opens box 2 while box 1 stays shut, and
    /// missing only mission 4 keeps box 2 shut.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 5, 6 }, new[] { 2 })]
    [InlineData(new[] { 1, 2, 3, 5, 6 }, new[] { 1 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, new[] { 1, 2 })]
    public void Chapter_boxes_open_when_their_stretch_of_missions_is_won(int[] won, int[] opened)
    {
        var boxes = new List<int>();
        Helper.ChaptersRewards(0, new[] { 1, 2, 3, 4, 5, 6 }, new[] { (3, 1), (6, 2) }, id => Array.IndexOf(won, id) >= 0, boxes.Add);
        Assert.Equal(opened, boxes);
    }

    [Fact]
    public void Texts_dates_layers_and_compression()
    {
        Assert.Equal("garage", Helper.FirstCharToLower("Garage"));
        Assert.Equal("", Helper.FirstCharToUpper(null));
        var wednesday = new DateTime(2026, 12, 30, 8, 15, 0);
        // Asking for today's weekday gives the one a week ahead, not today. Both results cross the
        // end of the year and keep the time of day.
        Assert.Equal(wednesday.AddDays(7), Helper.Next(wednesday, DayOfWeek.Wednesday));
        Assert.Equal(wednesday.AddDays(4), Helper.Next(wednesday, DayOfWeek.Sunday));
        // The mask 256 is 1 << 8, so layer 8 matches. Layer 40 does too, because 40 - 32 = 8,
        // while a null layer matches nothing.
        Assert.True(Helper.CompareLayers(8, 256));
        Assert.False(Helper.CompareLayers(null, 256));
        Assert.True(Helper.CompareLayers(40, 256)); // layers wrap at 32
        // The tick is outside ASCII, so the round trip also checks the text encoding.
        const string text = "Quillo ✓ races, races, races";
        Assert.Equal(text, Helper.Decompress(Helper.Compress(text)));
        Assert.Throws<ArgumentNullException>("json", () => Helper.ReadJson<int>((string?)null));
        // 15 lies halfway between 10 and 20, which gives 0.5. 30 would give 2, and the final true
        // clamps it to 1.
        Assert.Equal(0.5f, Helper.ConvertValueFromOldRangeToValueInNewRange(15f, 10f, 20f, 0f, 1f, false));
        Assert.Equal(1f, Helper.ConvertValueFromOldRangeToValueInNewRange(30f, 10f, 20f, 0f, 1f, true));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(45.0)]
    [InlineData(3600.0 + 5)]
    [InlineData(3725.0)]
    [InlineData(90000.0)]
    [InlineData(3 * 86400.0 + 60)]
    [InlineData(400 * 86400.0 + 59)]
    public void The_shops_clock_written_in_place_reads_as_its_text_in_each_language_and_rewriting_it_makes_no_garbage(double seconds)
    {
        using var engine = new Quillo.Engine.Engine(new Quillo.Engine.EngineOptions { RethrowExceptions = true, LogToConsole = false });
        // The scene object is not told which engine it belongs to, so the new one has to be
        // current before the label is made.
        engine.MakeCurrent();
        var label = new Quillo.Engine.SceneObject("Clock").AddComponent<Quillo.Engine.UI.Text>();
        // As the shop's builder makes its clock.
        label.ReserveCharacters(Convertors.WordedTimeCharacters);
        var localize = Convertors.Localize;
        // The keys as they stand, and a language whose words put the number elsewhere.
        var spanish = new Dictionary<string, string>
        {
            [Convertors.DayKey] = "* día", [Convertors.DaysKey] = "* días", [Convertors.DaysFewKey] = "* días",
            [Convertors.HourKey] = "* h", [Convertors.HoursKey] = "* h", [Convertors.MinuteKey] = "* min", [Convertors.MinutesKey] = "* min",
            [Convertors.SecondKey] = "* s", [Convertors.SecondsKey] = "* s",
        };
        try
        {
            foreach (var words in new Func<string, string>[] { key => key, key => spanish[key] })
            {
                Convertors.Localize = words;
                Convertors.ShowTimeWithSec(label, seconds);
                Assert.Equal(Convertors.TimeToStringWithSec(seconds), label.text);

                // The first write happens before the count starts, so one-time set-up is left out
                // and only the rewrites are measured. The counter covers this thread alone, so
                // tests running on other threads do not disturb it.
                var before = GC.GetAllocatedBytesForCurrentThread();
                // The rewrites also change the shape of the text: 400 days and 59 seconds becomes
                // 400 days and a full minute at s = 1.
                for (var s = 1; s <= 5; s++)
                    Convertors.ShowTimeWithSec(label, seconds + s);
                // This has to be read before the text check, since building the expected string
                // allocates.
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                Assert.Equal(Convertors.TimeToStringWithSec(seconds + 5), label.text);
            }
        }
        finally
        {
            Convertors.Localize = localize;
        }
    }

    /// <summary>
    /// The steps cross borders here as well: -3 climbs through zero to 2, 59.99 passes the minute
    /// and 86399 passes 24 hours. The prefix must survive each rewrite without costing an
    /// allocation.
    /// </summary>
    [Theory]
    [InlineData(3725.0, "")]
    [InlineData(0.0, "")]
    [InlineData(-3.0, "")]
    [InlineData(59.99, "")]
    [InlineData(86399.0, "-50%  ")]
    [InlineData(360000.0 + 61, "-50%  ")]
    public void A_countdown_written_in_place_reads_as_its_text_and_rewriting_it_makes_no_garbage(double seconds, string prefix)
    {
        using var engine = new Quillo.Engine.Engine(new Quillo.Engine.EngineOptions { RethrowExceptions = true, LogToConsole = false });
        engine.MakeCurrent();
        var label = new Quillo.Engine.SceneObject("Timer").AddComponent<Quillo.Engine.UI.Text>();

        Convertors.ShowTimeNotLocalization(label, seconds, prefix);
        Assert.Equal(prefix + Convertors.TimeToStringNotLocalization(seconds), label.text);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var s = 1; s <= 5; s++)
            Convertors.ShowTimeNotLocalization(label, seconds + s, prefix);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(prefix + Convertors.TimeToStringNotLocalization(seconds + 5), label.text);
    }

    /// <summary>
    /// 3725 is 3600 + 2 * 60 + 5, and parts that are zero are left out, so 3605 reads "1 Hour 5
    /// Seconds". Fractions of a second are cut: 125.7 gives 02:05. "span" asks for days and hours
    /// only, so it drops 59 seconds and writes "0 Hours" when nothing else is left. The "(4-2)" is
    /// part of a text key, used here for 2 and 3 days but not for 1 or 28.
    /// </summary>
    [Theory]
    [InlineData("min-sec", 125.7, "02:05")]
    [InlineData("min-sec-ms", 65.43, "01:05:43")]
    [InlineData("plain", 3725, "01:02:05")]
    [InlineData("plain", -3, "00:00:00")]
    [InlineData("hours", 3600, "1 Hour")]
    [InlineData("hours", 3725, "1 Hour 2 Minutes")]
    [InlineData("hours", 7261, "2 Hours 1 Minute")]
    [InlineData("with-second", 3725, "1 Hour 2 Minutes 5 Seconds")]
    [InlineData("with-second", 61, "1 Minute 1 Second")]
    [InlineData("days", 90000, "1 day 1 Hour")]
    [InlineData("days", 3 * 86400 + 60, "3 days(4-2) 1 Minute")]
    [InlineData("days", 45, "45 Seconds")]
    [InlineData("days", 3600 + 5, "1 Hour 5 Seconds")]
    [InlineData("days", 0, "")]
    [InlineData("span", 28 * 86400 + 11 * 3600 + 59, "28 days 11 Hours")]
    [InlineData("span", 86400 + 7200, "1 day 2 Hours")]
    [InlineData("span", 3600, "1 Hour")]
    [InlineData("span", 2 * 86400, "2 days(4-2)")]
    [InlineData("span", 59, "0 Hours")]
    public void Time_texts(string form, double seconds, string text)
    {
        // Read through the text keys, whatever language an earlier test installed.
        var localize = Convertors.Localize;
        Convertors.Localize = key => key;
        try
        {
            // "days" has no arm of its own and lands in the last one, as would a misspelt form.
            var result = form switch
            {
                "min-sec" => Convertors.ToTimeMinSecString((float)seconds),
                "min-sec-ms" => Convertors.ToTimeMinSecMillisec((float)seconds),
                "plain" => Convertors.TimeToStringNotLocalization(seconds),
                "hours" => Convertors.TimeToString(seconds),
                "with-second" => Convertors.TimeToStringWithSecond(seconds),
                "span" => Convertors.ToStringLocalization(TimeSpan.FromSeconds(seconds), true, true, false, false),
                _ => Convertors.TimeToStringWithSec(seconds),
            };
            Assert.Equal(text, result);
        }
        finally
        {
            Convertors.Localize = localize;
        }
    }

    [Theory]
    [InlineData("en-US", 1500, "1,500")]
    [InlineData("es-ES", 1500, "1.500")]
    [InlineData("es-ES", 1234567, "1.234.567")]
    [InlineData("es-ES", 999, "999")]
    [InlineData("en-US", 0, "0")]
    public void Amounts_group_their_thousands_as_the_shipped_language_writes_them(string language, long value, string text)
    {
        // The table comes from the language file beside the test binaries, so the test covers the
        // separator the file holds, not the machine's culture.
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", language + ".json")))!;
        var localize = Convertors.Localize;
        Convertors.Localize = key => table.TryGetValue(key, out var words) ? words : key;
        try
        {
            Assert.Equal(text, Convertors.Amount(value));
        }
        finally
        {
            Convertors.Localize = localize;
        }
    }

    /// <summary>
    /// "0.00" keeps two decimals, while "0.##" drops those not needed, so 40 is written without any
    /// separator.
    /// </summary>
    [Theory]
    [InlineData("en-US", 3.62f, "0.00", "3.62")]
    [InlineData("es-ES", 3.62f, "0.00", "3,62")]
    [InlineData("es-ES", 0.2f, "0.##", "0,2")]
    [InlineData("es-ES", 40f, "0.##", "40")]
    public void Figures_write_their_fraction_as_the_shipped_language_does(string language, float value, string format, string text)
    {
        var table = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Localization", language + ".json")))!;
        var localize = Convertors.Localize;
        // A key the table lacks comes back unchanged, so a missing entry shows up in the compared
        // text instead of throwing.
        Convertors.Localize = key => table.TryGetValue(key, out var words) ? words : key;
        try
        {
            Assert.Equal(text, Convertors.Figure(value, format));
        }
        finally
        {
            Convertors.Localize = localize;
        }
    }

    [Fact]
    public void A_texture_copy_is_its_own()
    {
        var source = new Quillo.Engine.Rendering.Texture2D(3, 2, new Quillo.Engine.Rendering.Color32(10, 20, 30, 255)) { name = "Icon" };
        var copy = Helper.Decompress(source);
        Assert.NotSame(source, copy);
        Assert.Equal((3, 2, "Icon"), (copy.width, copy.height, copy.name));
        Assert.Equal(source.Pixels, copy.Pixels);
        // Equal pixels would also be found if both textures shared one array; changing the copy
        // and finding the source untouched rules that out.
        copy.SetPixel(0, 0, new Quillo.Engine.Rendering.Color32(0, 0, 0, 0));
        Assert.Equal(new Quillo.Engine.Rendering.Color32(10, 20, 30, 255), source.GetPixel(0, 0));
    }

    [Fact]
    public void Colours_and_reward_names()
    {
        // 0.5 * 255 is 127.5, which is cut to 127, hence 7F. Alpha is not written, and channels
        // outside 0 to 1 are clamped, as the next line shows with 2 and -1.
        Assert.Equal("#FF7F00", Convertors.ToRGBHex(new Color(1f, 0.5f, 0f, 0.2f)));
        Assert.Equal("#FF0000", Convertors.ToRGBHex(new Color(2f, -1f, 0f, 1f)));
        Assert.Equal(new[] { "ultimate", "A2", "1", "0", "1", "1" },
            Convertors.GetParseName("ultimate_A2_1_0_1_1", new[] { "_" }));
    }

    [Fact]
    public void Connectors_are_equal_by_value()
    {
        var a = new Connector(1, 2, Vector3.UnitZ, true, BoosterType.Nitro, 1f);
        var b = a.Copy();
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // Weight takes part in equality, and changing it on the copy leaves the first connector as
        // it was.
        b.Weight = 2f;
        Assert.NotEqual(a, b);
        var empty = new Connector();
        Assert.Equal((-1, -1, 1f), (empty.From, empty.To, empty.Weight));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void Shields_gained_past_the_limit_are_refused_whole()
    {
        var car = new Contexts().game.CreateEntity();
        car.AddShieldsSkill(3f, 2, 3, 0f, 0f);
        // The car holds 2 shields of at most 3. Two more would make 4, so none is added, not even
        // the one that would fit, although clamp is true. A single shield then brings it to 3.
        car.AddShield(2, clamp: true);
        Assert.Equal(2, car.shieldsSkill.ShieldsCount);
        car.AddShield(1, clamp: true);
        Assert.Equal(3, car.shieldsSkill.ShieldsCount);
    }

    [Fact]
    public void Rolling_back_over_the_start_is_behind_the_line_and_coming_back_counts_no_lap()
    {
        var enemy = new Contexts().game.CreateEntity();
        enemy.AddCarPosition(0f, 0, 1);
        // On a 100 long lap, a jump from 0 to 99 is read as rolling back by 1, not as driving 99
        // forwards. The position becomes -1, and stage -2 marks the car as behind the line.
        enemy.ChangeWayPointTracker(99f, 100f);
        Assert.Equal((-2, 1), (enemy.carPosition.stage, enemy.carPosition.waypointLap));
        Assert.Equal(-1f, enemy.carPosition.position, 3);
        // 101 is 1 past the line. Coming from behind the start, this crossing only restores stage
        // 0, and the lap stays 1.
        enemy.ChangeWayPointTracker(101f, 100f);
        Assert.Equal((0, 1), (enemy.carPosition.stage, enemy.carPosition.waypointLap));

        enemy.ChangeWayPointTracker(150f, 100f); // on through the lap, then across the line forwards
        enemy.ChangeWayPointTracker(195f, 100f);
        enemy.ChangeWayPointTracker(201f, 100f);
        // This time the line is reached from the end of the lap, so the lap becomes 2 and the
        // position counts on: one full lap of 100 plus 1.
        Assert.Equal((0, 2), (enemy.carPosition.stage, enemy.carPosition.waypointLap));
        Assert.Equal(101f, enemy.carPosition.position, 3);
    }
}
