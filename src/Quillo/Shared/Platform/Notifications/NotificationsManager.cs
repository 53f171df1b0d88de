using Quillo.Game.Startup;
using Quillo.Engine;

namespace Quillo.Shared.Platform.Notifications;

/// <summary>
/// Reminders while the game is away from the player: the daily box, an evening race, the weekly shop box, the stage
/// of an open event and the next season day. Going to the background (the window losing focus) schedules them afresh
/// when the player allows reminders; coming back cancels them all. Times are the player's local time, on the hour.
/// </summary>
public sealed class NotificationsManager : Behaviour
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public Func<INotificationPlatform> CreatePlatform = static () => new LogNotificationPlatform(Quillo.Engine.Engine.CurrentOrNull?.DataPath);
    }

    // The running game's notifications.
    private static ManagerSlot Slot => Quillo.Game.QuilloGame.Current.State<ManagerSlot>();

    private sealed class ManagerSlot
    {
        public NotificationsManager? Instance;
    }

    public const string ObjectName = "__NotificationWrapper";
    public const string TitleName = "QUILLO";
    public const string Channel0 = "gameChannel0";
    public const string Channel1 = "gameChannel1";
    public const string Channel2 = "gameChannel2";
    public const string Channel3 = "gameChannel3";
    public const string Channel4 = "gameChannel4";
    public const string EventStageKey = "New event stage is now available to you!";
    public const string EventStageEndKey = "Start, race, and win!!!";
    public const string SeasonDayKey = "Notify: Season Day * started";
    private const string SmallIcon = "icon_0";
    private const string LargeIcon = "icon_1";

    private INotificationPlatform? _platform;
    // Made ahead by PrepareAhead and started by Init.
    private INotificationPlatform? _made;

    /// <summary>The platform the desktop game uses: a file in the data folder.</summary>
    public static Func<INotificationPlatform> CreatePlatform
    {
        get => Held.CreatePlatform;
        set => Held.CreatePlatform = value;
    }

    public static NotificationsManager Instance
    {
        get
        {
            if (!IsAlive(Slot.Instance))
            {
                var host = new SceneObject(ObjectName);
                DontDestroyOnLoad(host);
                Slot.Instance = host.AddComponent<NotificationsManager>();
            }
            return Slot.Instance!;
        }
    }

    public INotificationPlatform? Platform => _platform;

    /// <summary>Makes the platform without starting it: nothing is scheduled, cancelled or registered until <see cref="Init"/>.</summary>
    public void PrepareAhead() => _made ??= CreatePlatform();

    /// <summary>Starts the platform once (the one made ahead, if any) and registers the five channels.</summary>
    public void Init()
    {
        if (_platform is not null)
            return;
        _platform = _made ?? CreatePlatform();
        _made = null;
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
        var game = Quillo.Game.QuilloGame.Of(this);
        var progress = game.Progress;
        if (_platform is null || !progress.IsOpen || !progress.ProgressData.notification)
            return;
        _platform.CancelAllNotifications();
        foreach (var reminder in Schedule(game, progress.Clock.LocalNow))
            _platform.SendNotification(reminder.Channel, Text(reminder), TitleName, string.Empty, SmallIcon, LargeIcon, reminder.Time);
    }

    /// <summary>One reminder: its channel, its text key, when, and what its text names (an event, a season day).</summary>
    public readonly record struct Reminder(string Channel, string Key, DateTime Time, string Detail = "");

    private static string Word(string key) => GameTexts.Localizer.GetWord(key);

    /// <summary>A reminder's words in the player's language.</summary>
    public static string Text(Reminder reminder) => reminder.Channel switch
    {
        Channel3 => Word(reminder.Key) + " " + Word(reminder.Detail) + ". " + Word(EventStageEndKey),
        Channel4 => Word(reminder.Key).Replace("*", reminder.Detail, StringComparison.Ordinal),
        _ => Word(reminder.Key),
    };

    /// <summary>The reminders to schedule at <paramref name="now"/> (local time), in order.</summary>
    public static List<Reminder> Schedule(DateTime now, Quillo.Engine.Mathematics.SeededRandom? random = null) =>
        Schedule(Quillo.Game.QuilloGame.Current, now, random);

    /// <summary>As <see cref="Schedule(DateTime, Quillo.Engine.Mathematics.SeededRandom?)"/>, from <paramref name="game"/>'s progress.</summary>
    public static List<Reminder> Schedule(Quillo.Game.QuilloGame game, DateTime now, Quillo.Engine.Mathematics.SeededRandom? random = null)
    {
        var progress = game.Progress;
        var list = new List<Reminder>();
        var today = now.Date;
        var free = progress.RefreshData.freeRewards;
        // The daily box: when today's box is still to come, at its time; else tomorrow at ten.
        list.Add(new(Channel1, "Notification_2", !free.UseAll && free.timeShowBox > now ? free.timeShowBox : today.AddDays(1).AddHours(10)));
        // An evening race at eight, tomorrow's once it is six.
        list.Add(new(Channel0, "Notification_1", (now.Hour >= 18 ? today.AddDays(1) : today).AddHours(20)));
        // The weekly shop box at noon of its reset day, or the next noon when that day has come.
        var week = progress.ProgressData.weekShopBox;
        if (week.initialization)
        {
            var day = week.nextDayReset.Date > today ? week.nextDayReset.Date : now.Hour >= 12 ? today.AddDays(1) : today;
            list.Add(new(Channel2, "Notification_3", day.AddHours(12)));
        }
        EventStages(game, now, random ?? Quillo.Engine.Mathematics.SeededRandom.Shared, list);
        if (SeasonReminded(game))
        {
            var season = progress.SeasonsData.CurrentSeason;
            list.Add(new(Channel4, SeasonDayKey, SeasonDay(now, season.showSeasonToday),
                (season.playDay + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        return list;
    }

    /// <summary>The first two events that are open and whose stage is not complete, one reminder each, at a drawn hour.</summary>
    private static void EventStages(Quillo.Game.QuilloGame game, DateTime now, Quillo.Engine.Mathematics.SeededRandom random, List<Reminder> list)
    {
        if (Quillo.Shared.Config.SCREventsConfig.Of(game) is not { } config)
            return;
        var count = 0;
        foreach (var chapter in config.chapterItems)
        {
            if (count == 2)
                break;
            if (chapter is null || !Quillo.Shared.Core.Helpers.Helper.GameEventOpen(game, chapter))
                continue;
            var save = game.Progress.ChapterEventsData.GetEvent(chapter.idChapter);
            if (CheckEventComplete(chapter, save))
                continue;
            var (day, from, to) = EventStageWindow(now, save.playToday, count);
            list.Add(new(Channel3, EventStageKey, day.AddHours(random.Range(from, to)), chapter.eventName));
            count++;
        }
    }

    /// <summary>The day and the hours (upper one excluded) of the reminder of the <paramref name="index"/>th event.</summary>
    public static (DateTime Day, int From, int To) EventStageWindow(DateTime now, bool playedToday, int index)
    {
        var tomorrow = now.Date.AddDays(1);
        if (index > 0)
            return (tomorrow, 15, playedToday ? 19 : 20);
        if (playedToday)
            return (tomorrow, 11, 12);
        return now.Hour >= 12 ? (tomorrow, 9, 12) : (now.Date, 12, 14);
    }

    /// <summary>An event's stage is complete once the missions of every day before its play day are won.</summary>
    public static bool CheckEventComplete(Quillo.Shared.Config.SCREventChapterItemConfig eventConfig, ProgressCokies.ChapterEventItem save)
    {
        var due = 0;
        foreach (var day in eventConfig.missionPackItem)
        {
            if (day.day < save.dayPlay)
                due += day.missions.Count;
        }
        var won = 0;
        foreach (var level in save.levels)
        {
            if (level.save.won)
                won++;
        }
        return won >= due;
    }

    private static bool SeasonReminded(Quillo.Game.QuilloGame game)
    {
        var level = Quillo.Shared.Config.SCRGameConfig.Of(game)?.NeedLevelBlockCrossmenu(Quillo.Features.Menu.CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        return global::Managers.SeasonsManager.IsUpToDate && global::Managers.SeasonsManager.IsSeasonAvailable
               && game.Progress.ProgressData.PlayerLvl >= level;
    }

    /// <summary>When the next season day is announced: at noon (one on a Sunday), today unless shown already or past noon.</summary>
    public static DateTime SeasonDay(DateTime now, bool shownToday)
    {
        var day = shownToday || now.Hour >= 12 ? now.Date.AddDays(1) : now.Date;
        return day.AddHours(day.DayOfWeek == DayOfWeek.Sunday ? 13 : 12);
    }

    protected override void OnDestroy()
    {
        if (Slot.Instance == this)
            Slot.Instance = null;
    }

    /// <summary>Forgets the manager, so that a new engine starts afresh.</summary>
    internal static void Forget() => Slot.Instance = null;
}
