using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Rate;

/// <summary>
/// The menu's rate-us window. Three or more stars would open the game's store page, one or two the feedback mail; the
/// game opens neither (there is no store page or mail client to leave for), so it says thank you instead. Either way the
/// question is answered for good. Declining asks whether to be reminded later.
/// </summary>
public class RateUsController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const string FeedbackSubject = "FEEDBACK/SUGGESTION";

    public RateUsWindow? _rateUsWindow { get; private set; }

    /// <summary>Hands the controller the question it shows.</summary>
    public void Setup(RateUsWindow rateUsWindow) =>
        _rateUsWindow = rateUsWindow ?? throw new ArgumentNullException(nameof(rateUsWindow));
    private bool _wired;

    public override bool IsDialog => true;

    public override void Init()
    {
        base.Init();
        if (_wired || _rateUsWindow is null)
            return;
        _wired = true;
        _rateUsWindow.OnClickCancel = OnBackClick;
        _rateUsWindow.OnRateUs = RateUsClick;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value && !base.ActiveWindow)
            {
                // Asked once: the question is no longer due.
                Game.Progress.ProgressData.showRateUs = false;
                base.ActiveWindow = true;
                if (_rateUsWindow is not null)
                    _rateUsWindow.Active = true;
                return;
            }
            base.ActiveWindow = value;
        }
    }

    public void RateUsClick(int stars)
    {
        if (stars > 2)
            OpenRateUs();
        else
            MessageOpen();
        Game.Progress.ProgressData.useRateUs = true;
        Game.Progress.Save();
        ToMenu();
        CommonWindows.Message("rate_thanks_title", stars > 2 ? "rate_thanks_text" : "rate_feedback_text");
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        if (_rateUsWindow is not null)
            _rateUsWindow.Active = false;
        CommonWindows.AskYesNo("rate_remind_later", YesRememberLater, NoRememberLater, "rate_title");
    }

    public void YesRememberLater()
    {
        Game.Progress.ProgressData.useRateUs = false;
        Game.Progress.Save();
        ToMenu();
    }

    public void NoRememberLater()
    {
        Game.Progress.ProgressData.useRateUs = true;
        Game.Progress.Save();
        ToMenu();
    }

    public static void MessageOpen() => RateFeedback.EmailUs(FeedbackSubject, string.Empty);

    public void OpenRateUs() =>
        Debug.Log("Rate us: the store page would open: " + (SCRGameConfig.Of(Game)?.rateUsURLAndroid ?? string.Empty));

    private void ToMenu() => Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false, null);
}
