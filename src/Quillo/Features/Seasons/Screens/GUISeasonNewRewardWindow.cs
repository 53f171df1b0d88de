using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Ui.Focus;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>Tells the player, on the day's missions, that the battle pass holds a reward not announced before, with a way there.</summary>
public sealed class GUISeasonNewRewardWindow : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _battlePassBtn;
    public Button? _closeBtn;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? battlePassBtn, Button? closeBtn)
    {
        _battlePassBtn = battlePassBtn;
        _closeBtn = closeBtn;
    }

    private Action? _back;

    protected override void Start()
    {
        _battlePassBtn?.onClick.AddListener(GoToBattlePass);
        _closeBtn?.onClick.AddListener(CloseWindow);
    }

    public void ShowWindow()
    {
        _back ??= CloseWindow;
        InputBackManager.RegisterBackClickAction(_back);
        gameObject.SetActive(true);
    }

    public void CloseWindow()
    {
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        gameObject.SetActive(false);
    }

    /// <summary>
    /// Closes the notice and opens the battle pass: the season screen's own tab when it has one, else the pass's
    /// screen, from which backing out returns to the season.
    /// </summary>
    public void GoToBattlePass()
    {
        CloseWindow();
        if (GetComponentInParent<GUISeasonController>()?._tabs is { } tabs)
        {
            tabs.Select(GUIMultiplayerTabsController.Tabs.rewards);
            return;
        }
        Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.BattlePass, true);
    }
}
