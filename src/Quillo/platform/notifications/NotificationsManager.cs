using Quillo.Core.Startup;
using Quillo.Engine;

namespace Quillo.Platform.Notifications;

/// <summary>
/// Reminders while the game is away from the player: the daily box, an evening race and the weekly shop box. Going
/// to the background (the window losing focus) schedules them afresh when the player allows reminders; coming back
/// cancels them all. Times are the player's local time, on the hour.
/// </summary>
public sealed class NotificationsManager : Behaviour
{
    public const string ObjectName = "__NotificationWrapper";
    public const string TitleName = "QUILLO";
    public const string Channel0 = "gameChannel0";
    public const string Channel1 = "gameChannel1";
    public const string Channel2 = "gameChannel2";
    public const string Channel3 = "gameChannel3";
    public const string Channel4 = "gameChannel4";
    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";

    private static NotificationsManager? s_instance;

    private INotificationPlatform? _platform;

    /// <summary>The platform the desktop game uses: a file in the data folder.</summary>
    public static Func<INotificationPlatform> CreatePlatform { get; set; } =
        static () => new LogNotificationPlatform(Quillo.Engine.Engine.CurrentOrNull?.DataPath);

    public static NotificationsManager Instance
    {
        get
        {
            if (!IsAlive(s_instance))
            {
                var host = new SceneObject(ObjectName);
                DontDestroyOnLoad(host);
                s_instance = host.AddComponent<NotificationsManager>();
            }
            return s_instance!;
        }
    }

    public INotificationPlatform? Platform => _platform;

    /// <summary>Starts the platform once and registers the five channels.</summary>
    public void Init()
    {
        if (_platform is not null)
            return;
        _platform = CreatePlatform();
        _platform.Init();
        _platform.RegistrationChannel(Channel0, "Daily Reminder");
        _platform.RegistrationChannel(Channel1, "Daily Reward");
        _platform.RegistrationChannel(Channel2, "Weekly Reward");
        _platform.RegistrationChannel(Channel3, "Events");
        _platform.RegistrationChannel(Channel4, "Season");
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            ToForeground();
        else
            ToBackground();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            ToBackground();
        else
            ToForeground();
    }

    public void ToForeground() => _platform?.CancelAllNotifications();

    /// <summary>Cancels what was pending and, when the player allows reminders, schedules them again from now.</summary>
    public void ToBackground()
    {
        if (_platform is null || !ProgressCokies.IsOpen || !ProgressCokies.ProgressData.notification)
            return;
        _platform.CancelAllNotifications();
        foreach (var (channel, key, time) in Schedule(ProgressCokies.Clock.LocalNow))
            _platform.SendNotification(channel, GameTexts.Localizer.GetWord(key), TitleName, string.Empty, SmallIcon, LargeIcon, time);
    }

    /// <summary>The reminders to schedule at <paramref name="now"/> (local time): channel, text key and time, in order.</summary>
    public static List<(string Channel, string Key, DateTime Time)> Schedule(DateTime now)
    {
        var list = new List<(string, string, DateTime)>();
        var today = now.Date;
        var free = ProgressCokies.RefreshData.freeRewards;
        // The daily box: when today's box is still to come, at its time; else tomorrow at ten.
        list.Add((Channel1, "Notification_2", !free.UseAll && free.timeShowBox > now ? free.timeShowBox : today.AddDays(1).AddHours(10)));
        // An evening race at eight, tomorrow's once it is six.
        list.Add((Channel0, "Notification_1", (now.Hour >= 18 ? today.AddDays(1) : today).AddHours(20)));
        // The weekly shop box at noon of its reset day, or the next noon when that day has come.
        var week = ProgressCokies.ProgressData.weekShopBox;
        if (week.initialization)
        {
            var day = week.nextDayReset.Date > today ? week.nextDayReset.Date : now.Hour >= 12 ? today.AddDays(1) : today;
            list.Add((Channel2, "Notification_3", day.AddHours(12)));
        }
        return list;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Forgets the manager, so that a new engine starts afresh.</summary>
    internal static void Forget() => s_instance = null;
}
