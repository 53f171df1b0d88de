/*
 * Checks when NotificationsManager plans its reminders, how they are worded and what lands on disk
 * as the game leaves and returns. The tests pass in fixed June 2024 times and write the state the
 * rules read into ProgressCokies and the events config, then compare the planned days, hours and
 * texts. The manager is reached through static members, so the constructor and Dispose both call
 * Forget, and Dispose puts back the platform factory that one test replaces.
 */
using Quillo.Shared.Platform.Notifications;
using Quillo.Tests.Features.Shop;
namespace Quillo.Tests.Shared.Platform;

/// <summary>The reminders scheduled while the game is away, written to the data folder on the desktop.</summary>
public sealed class NotificationTests : IDisposable
{
    private readonly ShopWorld _world = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives every theory row a folder
    /// of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-notes-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Read by a field initialiser, before a test can replace the factory. Dispose assigns it back,
    /// or later tests would get a platform that writes to a deleted folder.
    /// </summary>
    private readonly Func<INotificationPlatform> _platform = NotificationsManager.CreatePlatform;

    public NotificationTests()
    {
        // Needed even by tests that write no file, because Directory.Delete in Dispose throws when
        // the folder is missing.
        Directory.CreateDirectory(_folder);
        NotificationsManager.Forget();
    }

    public void Dispose()
    {
        NotificationsManager.Forget();
        NotificationsManager.CreatePlatform = _platform;
        _world.Dispose();
        Directory.Delete(_folder, true);
    }

    private static string Word(string key) => Quillo.Game.Startup.GameTexts.Localizer.GetWord(key);

    /// <summary>
    /// Joins the last character of each channel id with the day and time, in the order Schedule
    /// returns them, so the expected strings pin the order too. The invariant culture keeps the
    /// colon, which is otherwise the culture's own time separator.
    /// </summary>
    private static string Times(DateTime now) =>
        string.Join(", ", NotificationsManager.Schedule(now).Select(n => n.Channel[^1] + "@" + n.Time.ToString("dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)));

    // Now (5 June), whether today's boxes are all taken (the free one comes at 18:00), the weekly box's reset day (0: not set up) -> box, evening, week.
    [Theory]
    [InlineData(17, 59, false, 0, "1@05 18:00, 0@05 20:00")]
    [InlineData(18, 0, false, 0, "1@06 10:00, 0@06 20:00")]
    [InlineData(19, 0, true, 0, "1@06 10:00, 0@06 20:00")]
    [InlineData(11, 0, true, 5, "1@06 10:00, 0@05 20:00, 2@05 12:00")]
    [InlineData(12, 0, true, 5, "1@06 10:00, 0@05 20:00, 2@06 12:00")]
    [InlineData(15, 0, true, 9, "1@06 10:00, 0@05 20:00, 2@09 12:00")]
    public void Reminders_fall_on_the_hour_the_rules_give(int hour, int minute, bool boxTaken, int weekReset, string expected)
    {
        var now = new DateTime(2024, 6, 5, hour, minute, 0);
        var free = ProgressCokies.RefreshData.freeRewards;
        // At 17:59 this box is still ahead and gives 1@05 18:00; at 18:00 sharp it no longer
        // counts as ahead and the reminder moves to 10:00 the next day.
        free.timeShowBox = new DateTime(2024, 6, 5, 18, 0, 0);
        // Taken: the free box and every advert box of the day.
        free.free = boxTaken;
        free.countShowVideo = boxTaken ? 3 : 0;
        var week = ProgressCokies.ProgressData.weekShopBox;
        week.initialization = weekReset > 0;
        // Guarded because day 0 is no valid date and the DateTime constructor would throw.
        week.nextDayReset = weekReset > 0 ? new DateTime(2024, 6, weekReset) : default;
        // The evening reminder moves to the next day from 18:00 on, although 20:00 is still to
        // come: 17:59 expects 0@05, 18:00 expects 0@06. The weekly one falls at noon of the reset
        // day, or at the next noon once that has come.
        Assert.Equal(expected, Times(now));
    }

    [Fact]
    public void Going_away_writes_the_reminders_coming_back_removes_them_and_the_switch_off_schedules_none()
    {
        // Replaced before Instance and Init are used, so the manager takes the platform that
        // writes to the test's folder. The cast below fails if it took another.
        NotificationsManager.CreatePlatform = () => new LogNotificationPlatform(_folder);
        var manager = NotificationsManager.Instance;
        manager.Init();
        var file = Path.Combine(_folder, LogNotificationPlatform.FileName);
        var platform = (LogNotificationPlatform)manager.Platform!;
        Assert.Equal(5, platform.Channels.Count);

        manager.ToBackground();
        Assert.True(File.Exists(file));
        var written = File.ReadAllText(file);
        Assert.Contains("gameChannel0", written);
        Assert.Contains("QUILLO", written);
        // Going away twice does not pile the reminders up.
        manager.ToBackground();
        // The expected count comes from a fresh plan at the game clock's time, so it follows
        // whatever the progress makes due.
        Assert.Equal(NotificationsManager.Schedule(ProgressCokies.Clock.LocalNow).Count, platform.Pending.Count);

        manager.ToForeground();
        Assert.False(File.Exists(file));

        // The return to the foreground has already removed the earlier file, so a file found below
        // could only come from this last departure.
        ProgressCokies.ProgressData.notification = false;
        manager.ToBackground();
        Assert.False(File.Exists(file));
        Assert.Empty(platform.Pending);
    }
    // played today, the hour, which event -> the day (of June) and the hours drawn from (upper one excluded)
    [Theory]
    [InlineData(true, 9, 0, "06 11-12")]
    [InlineData(true, 9, 1, "06 15-19")]
    [InlineData(false, 12, 0, "06 9-12")]
    [InlineData(false, 12, 1, "06 15-20")]
    [InlineData(false, 11, 0, "05 12-14")]
    [InlineData(false, 11, 1, "06 15-20")]
    public void An_event_stage_reminder_falls_in_the_window_its_rule_gives(bool played, int hour, int index, string expected)
    {
        // Noon decides the day for the first event when nothing was played: 11:00 still gives
        // today from 12 to 14, 12:00 gives tomorrow from 9 to 12. The second event falls on the
        // next day in each row.
        var (day, from, to) = NotificationsManager.EventStageWindow(new DateTime(2024, 6, 5, hour, 0, 0), played, index);
        Assert.Equal(expected, day.ToString("dd", System.Globalization.CultureInfo.InvariantCulture) + " " + from + "-" + to);
    }

    [Fact]
    public void Only_the_first_two_open_events_with_a_stage_to_play_are_reminded_of()
    {
        var config = Quillo.Shared.Config.SCREventsConfig.Instance!;
        var added = new List<Quillo.Shared.Config.SCREventChapterItemConfig>();
        // Events 1 to 4: all open; event 2's stage is complete (nothing before its play day).
        for (var id = 1; id <= 4; id++)
        {
            var chapter = new Quillo.Shared.Config.SCREventChapterItemConfig { idChapter = 900 + id, eventName = "Event " + id, openEventAfter = new Quillo.Shared.Config.AlwaysOpen() };
            chapter.missionPackItem.Add(new Quillo.Shared.Config.SCREventChapterItemConfig.EventPlayDayMission
                { day = 0, missions = { new(), new() } });
            added.Add(chapter);
            // The chapter's only missions are on day 0, so a play day of 1 has that day before it
            // and a play day of 0 has none.
            ProgressCokies.ChapterEventsData.GetEvent(chapter.idChapter).dayPlay = id == 2 ? 0 : 1;
        }
        config.chapterItems.AddRange(added);
        try
        {
            var now = new DateTime(2024, 6, 5, 10, 0, 0);
            // The seed makes the drawn hours repeatable from run to run.
            var events = NotificationsManager.Schedule(now, new Quillo.Engine.Mathematics.SeededRandom(3))
                .Where(r => r.Channel == NotificationsManager.Channel3).ToList();
            // Event 2 is passed over without using up a place, so event 3 gets the second one and
            // event 4 is left out.
            Assert.Equal(["Event 1", "Event 3"], events.Select(e => e.Detail));
            // It is 10:00 with nothing played, so the first window is 12 to 14 with the upper hour
            // excluded: the hour drawn is 12 or 13.
            Assert.InRange(events[0].Time, now.Date.AddHours(12), now.Date.AddHours(13));
            Assert.Equal(now.Date.AddDays(1), events[1].Time.Date);
            Assert.Equal(Word(NotificationsManager.EventStageKey) + " Event 1. " + Word(NotificationsManager.EventStageEndKey),
                NotificationsManager.Text(events[0]));
        }
        finally
        {
            // The config instance is shared, so the added chapters are taken out even when an
            // assertion fails.
            foreach (var chapter in added)
                config.chapterItems.Remove(chapter);
        }
    }

    [Theory]
    // now (June 2024; the 9th is a Sunday), season shown today -> the reminder
    [InlineData(5, 11, false, "05 12:00")]
    [InlineData(5, 12, false, "06 12:00")]
    [InlineData(5, 9, true, "06 12:00")]
    [InlineData(8, 15, false, "09 13:00")]
    [InlineData(9, 10, false, "09 13:00")]
    public void The_season_day_reminder_comes_at_noon_or_one_on_a_sunday(int day, int hour, bool shown, string expected)
    {
        // A season already shown skips today even at 9:00, with noon still ahead. On the 8th at
        // 15:00 noon has passed, and the next day is a Sunday, so the hour is 13:00.
        var at = NotificationsManager.SeasonDay(new DateTime(2024, 6, day, hour, 0, 0), shown);
        Assert.Equal(expected, at.ToString("dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        // The day number takes the place of the star, in whatever language is loaded.
        Assert.Equal(Word(NotificationsManager.SeasonDayKey).Replace("*", "4", StringComparison.Ordinal),
            NotificationsManager.Text(new NotificationsManager.Reminder(NotificationsManager.Channel4, NotificationsManager.SeasonDayKey, at, "4")));
    }
}
