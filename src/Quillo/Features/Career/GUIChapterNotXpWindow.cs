using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Career;

/// <summary>
/// The pop-up over a chapter the player's level does not reach: OK puts it away; Find points the player at
/// something to play (the chapter to play now, or else the battles on the main menu).
/// </summary>
public sealed class GUIChapterNotXpWindow : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public SceneObject? _arrowBattle;
    private Button? _btnAccept;
    private Button? _btnFind;

    /// <summary>Hands the window its Find a race and OK buttons.</summary>
    public void Setup(Button btnFind, Button btnAccept)
    {
        _btnFind = btnFind ?? throw new ArgumentNullException(nameof(btnFind));
        _btnAccept = btnAccept ?? throw new ArgumentNullException(nameof(btnAccept));
    }

    private Func<bool>? _searchFunction;

    public override bool IsDialog => true;

    public override void Init()
    {
        _btnAccept?.onClick.AddListener(ClickToAccept);
        _btnFind?.onClick.AddListener(ClickToFind);
    }

    public void ShowWindow(Func<bool>? searchFunction)
    {
        _searchFunction = searchFunction;
        ActiveWindow = true;
        if (_btnFind != null && _btnFind.gameObject.activeInHierarchy)
            EventSystem.current?.SetSelectedGameObject(_btnFind.gameObject);
    }

    public void CloseWindow() => ActiveWindow = false;

    public override void OnBackClick()
    {
        base.OnBackClick();
        CloseWindow();
    }

    public void ClickToAccept() => CloseWindow();

    public void ClickToFind()
    {
        CloseWindow();
        if (_searchFunction == null || !_searchFunction())
            FocusOnBattles();
    }

    private void FocusOnBattles()
    {
        if (BattlesAvailable)
            _arrowBattle?.SetActive(true);
        Helper.ChangeCrossmenuState(Game.Contexts.ui, CrossmenuController.ETypeCrossmenu.Crossmenu, true);
    }

    /// <summary>The daily battles are open at the player's level.</summary>
    public bool BattlesAvailable
    {
        get
        {
            var level = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.DailyTask);
            return level is { } need && need >= 0 && CareerItemBase.PlayerLevel(Game) >= need;
        }
    }
}
