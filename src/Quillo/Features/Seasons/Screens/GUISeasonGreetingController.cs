using System.Globalization;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>The greeting of a new season, shown on the first visit; closing it marks it seen and opens the day's missions.</summary>
public sealed class GUISeasonGreetingController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _seasonNumber;
    public Button? _btnGreet;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? seasonNumber, Button? btnGreet)
    {
        _seasonNumber = seasonNumber;
        _btnGreet = btnGreet;
    }

    private bool _closing;

    public override bool IsDialog => true;

    /// <summary>Enter (and a keyboard player's arrival) answers the greeting.</summary>
    public override Selectable? DefaultSelection => _btnGreet;

    protected override void Start() => _btnGreet?.onClick.AddListener(OkeyGreat);

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            if (value && !was)
            {
                base.ActiveWindow = true;
                if (_seasonNumber != null)
                    _seasonNumber.text = GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture);
            }
            else if (!value && was)
            {
                Closing();
            }
        }
    }

    public void OkeyGreat()
    {
        AnalyticsManager.LogEvent("Season " + GUISeasonController.SeasonNumberOf(Game).ToString(CultureInfo.InvariantCulture), "Window Tutorial", "Click Leaderboard Next");
        Closing();
    }

    public override void OnBackClick() => Closing();

    // Every way of closing it counts it seen; the guard keeps the closing from running twice.
    private void Closing()
    {
        if (_closing || !base.ActiveWindow)
            return;
        _closing = true;
        if (Game.Progress.IsOpen)
            Game.Progress.SeasonsData.CurrentSeason.previewNewSeasonFirstOpen = true;
        base.OnBackClick();
        base.ActiveWindow = false;
        _closing = false;
        GUISeasonController.Request(Game, GUISeasonController.ETypeSeasonWindow.Mission);
    }
}
