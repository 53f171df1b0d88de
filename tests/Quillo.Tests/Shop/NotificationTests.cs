/*
 * Checks when reminders fall due and how they are written and withdrawn as the game goes to the
 * background and returns. The timing theory calls the static Schedule with a fixed time and
 * progress data, while the other test runs the manager over a LogNotificationPlatform in a
 * temporary folder. The manager and its platform factory are static, so each test forgets the
 * manager before and after and puts the factory back.
 */
using Quillo.Platform.Notifications;
using Quillo.Tests.Config;

namespace Quillo.Tests.Shop;

/// <summary>The reminders scheduled while the game is away, written to the data folder on the desktop.</summary>
[Collection(ConfigCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    private readonly ShopWorld _world = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillo-notes-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Field initialisers run before the constructor body and the test, so this holds the factory
    /// as it was before a test swaps it.
    /// </summary>
    private readonly Func<INotificationPlatform> _platform = NotificationsManager.CreatePlatform;

    public NotificationTests()
    {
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

    /// <summary>
    /// Shortens each reminder to its channel's last character, day and time: gameChannel0 on the
    /// 5th at 20:00 becomes "0@05 20:00". The order is the one Schedule gives.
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
        // The hour itself counts as past: at 17:59 the box reminder is still due at 18:00, but at
        // 18:00 it moves to 10:00 the next day.
        var now = new DateTime(2024, 6, 5, hour, minute, 0);
        var free = ProgressCokies.RefreshData.freeRewards;
        free.timeShowBox = new DateTime(2024, 6, 5, 18, 0, 0);
        // Taken: the free box and every advert box of the day.
        free.free = boxTaken;
        free.countShowVideo = boxTaken ? 3 : 0;
        var week = ProgressCokies.ProgressData.weekShopBox;
        week.initialization = weekReset > 0;
        // With reset day 5, the weekly reminder is due at 12:00 that day when it is 11:00, and
        // moves to the 6th once it is 12:00.
        week.nextDayReset = weekReset > 0 ? new DateTime(2024, 6, weekReset) : default;
        Assert.Equal(expected, Times(now));
    }

    [Fact]
    public void Going_away_writes_the_reminders_coming_back_removes_them_and_the_switch_off_schedules_none()
    {
        // The factory must be set before Init, so that the platform writes to the test's own
        // folder.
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
        // Pending holds one schedule's worth, so the second call replaced the first set.
        Assert.Equal(NotificationsManager.Schedule(ProgressCokies.Clock.LocalNow).Count, platform.Pending.Count);

        manager.ToForeground();
        Assert.False(File.Exists(file));

        ProgressCokies.ProgressData.notification = false;
        manager.ToBackground();
        Assert.False(File.Exists(file));
        Assert.Empty(platform.Pending);
    }
}
