/*
 * Swaps two lists of upper-bar objects as the player enters and leaves the season screens, and
 * prints the ticket count on a chip. GUISeasonUpperBarController listens through two entities it
 * creates in Start and destroys in OnDestroy: one for the season race starting or ending, one for
 * menu window changes. _seasonWindows remembers that a season screen is showing, and Update uses
 * it to catch a return to the main panel that the handlers passed over. GUISeasonTicketsChip works
 * alone, polling the count.
 */
using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// Shows the season's objects of the main menu's upper bar (and hides the ones that give way to them) while the
/// player is on a season screen (the season hub or the battle pass) or a season race is under way, for a player at
/// the level seasons open; back on the main panel they hide again.
/// </summary>
public sealed class GUISeasonUpperBarController : Behaviour, IAnyGameSeasonListener, IAnyGameSeasonRemovedListener,
    IAnyCrossmenuHomeListener, IAnyCrossmenuWindowListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<SceneObject> _enableSeasonObject = new();
    public List<SceneObject> _disableSeasonObject = new();

    private GlobalEntity? _globalEntity;
    private UiEntity? _uiEntity;
    private UiContext? _uiContext;
    private bool _seasonWindows;

    protected override void Start()
    {
        var contexts = Game.Contexts;
        _uiContext = contexts.ui;
        _globalEntity = contexts.global.CreateEntity();
        _globalEntity.AddAnyGameSeasonListener(this);
        _globalEntity.AddAnyGameSeasonRemovedListener(this);
        _uiEntity = _uiContext.CreateEntity();
        _uiEntity.AddAnyCrossmenuHomeListener(this);
        _uiEntity.AddAnyCrossmenuWindowListener(this);
        // The current window is read directly, so the bar is right from the start even if a season
        // screen is already open.
        if (_uiContext.hasCrossmenuWindow && IsSeasonState(_uiContext.crossmenuWindow.Window))
        {
            _seasonWindows = true;
            ShowSeasonObjects();
        }
        else
        {
            HideSeasonObjects();
        }
    }

    protected override void OnDestroy()
    {
        // An entity already destroyed elsewhere is no longer enabled and must not be destroyed
        // twice.
        if (_globalEntity is { isEnabled: true })
            _globalEntity.Destroy();
        if (_uiEntity is { isEnabled: true })
            _uiEntity.Destroy();
    }

    private static bool IsSeasonState(ETypeCrossmenu state) => state is ETypeCrossmenu.SeasonWindow or ETypeCrossmenu.BattlePass;

    public void ShowSeasonObjects()
    {
        // With no configuration the required level is 0. If it is 5, a level 4 player sees neither
        // list: the season objects stay off and the others are hidden all the same.
        var needed = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(CrossmenuBlockLevel.ETypeItemCrossmenu.Season) ?? 0;
        var open = Game.Progress.IsOpen && Game.Progress.ProgressData.PlayerLvl >= needed;
        foreach (var item in _enableSeasonObject)
            item.SetActive(open);
        foreach (var item in _disableSeasonObject)
            item.SetActive(false);
    }

    public void HideSeasonObjects()
    {
        foreach (var item in _enableSeasonObject)
            item.SetActive(false);
        foreach (var item in _disableSeasonObject)
            item.SetActive(true);
    }

    public void OnAnyGameSeason(GlobalEntity entity, int idSeason, int day, int idMission) => ShowSeasonObjects();

    public void OnAnyGameSeasonRemoved(GlobalEntity entity) => HideSeasonObjects();

    public void OnAnyCrossmenuHome(UiEntity entity)
    {
        HideSeasonObjects();
        _seasonWindows = false;
    }

    public void OnAnyCrossmenuWindow(UiEntity entity, ETypeCrossmenu window, Stack<ETypeCrossmenu>? previousWindows, object[]? parameters)
    {
        // A window with no history behind it leaves the bar and the flag as they are.
        if (previousWindows is not { Count: > 0 })
            return;
        if (IsSeasonState(window))
        {
            ShowSeasonObjects();
            _seasonWindows = true;
        }
        else if (IsSeasonState(previousWindows.Peek()) && window == ETypeCrossmenu.Crossmenu)
        {
            HideSeasonObjects();
            _seasonWindows = false;
        }
    }

    protected override void Update()
    {
        // Clearing the flag makes this hide once per visit. OnAnyGameSeason does not set the flag,
        // so objects shown for a race alone are not hidden from here.
        if (!_seasonWindows || _uiContext is not { hasCrossmenuWindow: true } ui || ui.crossmenuWindow.Window != ETypeCrossmenu.Crossmenu)
            return;
        _seasonWindows = false;
        HideSeasonObjects();
    }
}

/// <summary>The season tickets the player holds, on a chip of the upper bar.</summary>
public sealed class GUISeasonTicketsChip : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Text? _count;

    /// <summary>
    /// Holds the count last drawn; -1 means none, so that a count of 0 is still written the first
    /// time and after each enabling.
    /// </summary>
    private int _shown = -1;

    protected override void OnEnable()
    {
        _shown = -1;
        Update();
    }

    protected override void Update()
    {
        if (_count == null || !Game.Progress.IsOpen)
            return;
        var tickets = Game.Progress.SeasonsData.countTickets;
        if (tickets == _shown)
            return;
        _shown = tickets;
        _count.text = tickets.ToString(CultureInfo.InvariantCulture);
    }
}
