/*
 * Fills the season's ticket, reputation and XP figures from the player's progress and keeps a
 * countdown to the end of the day. Start subscribes to the GUI update event, whose handler reruns
 * Initialization for the three figures; Update refreshes just the ticket count and the countdown,
 * once in 16 frames. The info button logs an analytics event and then passes the click to whoever
 * set ClickToInfo.
 */
using System.Globalization;
using Managers;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The season tickets, today's reputation and the season XP, and the time until tomorrow's tickets.</summary>
public sealed class GUISeasonStatController : Behaviour, IAnyGUIUpdateInterfaceListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const int RefreshFrames = 16;

    public Text? _countTicket;
    public Text? _reputationXp;
    public Text? _seasonXp;
    public Text? _ticketTimer;
    public Button? _btnInfo;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? countTicket, Text? reputationXp, Text? seasonXp, Text? ticketTimer, Button? btnInfo)
    {
        _countTicket = countTicket;
        _reputationXp = reputationXp;
        _seasonXp = seasonXp;
        _ticketTimer = ticketTimer;
        _btnInfo = btnInfo;
    }

    public Action? ClickToInfo;

    private int _countUpdate;

    protected override void Start()
    {
        Game.Contexts.ui.CreateEntity().AddAnyGUIUpdateInterfaceListener(this);
        _btnInfo?.onClick.AddListener(ShowTutorialWindow);
    }

    public void Initialization()
    {
        // While the progress is not open there is nothing to read, so the labels keep their
        // earlier text until a later call.
        if (!Game.Progress.IsOpen)
            return;
        var seasons = Game.Progress.SeasonsData;
        Set(_countTicket, seasons.countTickets);
        Set(_reputationXp, seasons.CurrentSeason.xpToday);
        Set(_seasonXp, seasons.CurrentSeason.totalSeasonXp);
    }

    public void OnAnyGUIUpdateInterface(UiEntity entity) => Initialization();

    public void ShowTutorialWindow()
    {
        AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture), "Window Viewed", "Season Start");
        ClickToInfo?.Invoke();
    }

    protected override void Update()
    {
        // The counter starts at 0, so the first refresh falls on the 16th frame, not the first.
        if (++_countUpdate < RefreshFrames)
            return;
        _countUpdate = 0;
        if (Game.Progress.IsOpen)
            Set(_countTicket, Game.Progress.SeasonsData.countTickets);
        // The countdown needs a season manager but not an open progress, so it can run while the
        // ticket count stands still.
        if (_ticketTimer != null && SeasonsManager.Instance is { } manager)
            Convertors.ShowTimeLocalization(_ticketTimer, manager.TimeToEndDay, false, true, true, false);
    }

    private static void Set(Text? text, int value)
    {
        if (text != null)
            text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
