using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Features.Tournaments;
using Quillo.Game;

namespace Quillo.Features.Tournaments;

/// <summary>
/// The pop-up that shows what a claim granted; Take, Escape or the pad's back close it. It belongs to the screen it
/// was opened on: leaving that screen (Home, say) takes it away too, the prize being already granted.
/// </summary>
public sealed class GUITournamentRewardWindow : GUIModalWindow, ITournamentRewardWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    private RawImage? _icon;
    private Text? _caption;
    public Button? _btnTake { get; private set; }

    private bool _bound;
    private CrossmenuController.ETypeCrossmenu? _openedOn;

    /// <summary>A small pop-up: the menu's lessons and offers wait while it is up.</summary>
    public override bool IsDialog => true;

    /// <summary>Hands the pop-up its prize picture, its caption and its Take button.</summary>
    public void Setup(RawImage icon, Text caption, Button btnTake)
    {
        _icon = icon ?? throw new ArgumentNullException(nameof(icon));
        _caption = caption ?? throw new ArgumentNullException(nameof(caption));
        _btnTake = btnTake ?? throw new ArgumentNullException(nameof(btnTake));
    }

    public override void Init() => Bind();

    private void Bind()
    {
        if (_bound)
            return;
        _bound = true;
        _btnTake?.onClick.AddListener(() => ActiveWindow = false);
    }

    public void Show(LevelBasicReward reward)
    {
        Bind();
        if (_icon != null && reward.Reward is { } item)
            _icon.texture = TournamentArt.Reward(item.reward);
        if (_caption != null)
            _caption.text = TournamentRewardText.Describe(reward);
        var ui = Game.Contexts.ui;
        _openedOn = ui.hasCrossmenuWindow ? ui.crossmenuWindow.Window : null;
        ActiveWindow = true;
        // Selected as the window's other controls are: with its ring for a keys player, whose Enter then presses it.
        if (_btnTake != null)
            EventSystem.current?.SetSelectedGameObject(_btnTake.gameObject, MenuNavigation.KeysInUse);
    }

    protected override void Update()
    {
        var ui = Game.Contexts.ui;
        if (ActiveWindow && _openedOn is { } screen && ui.hasCrossmenuWindow && ui.crossmenuWindow.Window != screen)
            ActiveWindow = false;
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        ActiveWindow = false;
    }
}
