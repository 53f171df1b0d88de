using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using ETypeMode = Quillo.Shared.Records.Ui.CrossmenuGameModeHelpersComponent.ETypeMode;
using Quillo.Game;

namespace Quillo.Features.Menu;

/// <summary>
/// A game-mode button of the main menu, locked until the player reaches the level the game configuration names
/// for its mode. While locked a cover lies over it; pressing the cover tells the player what opens the mode. The VIP
/// tile is open while the player's VIP runs, whatever their level: what was bought is never behind a cover.
/// </summary>
public sealed class CrossmenuBlockLevel : Behaviour, IAnyPlayerStarChangeValueListener, IAnyCrossmenuModeButtonUpdateListener,
    IAnyCrossmenuModeButtonUnlockListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The main-menu mode buttons.</summary>
    public enum ETypeItemCrossmenu
    {
        MainMission = 0,
        Arena = 1,
        DailyTask = 2,
        Endless = 3,
        CareerEvents = 4,
        Season = 5,
        Vip = 6,
        Events = 7,
    }

    /// <summary>A main-menu item and the player level that opens it.</summary>
    public class LevelAndTypeCrossmenu
    {
        public ETypeItemCrossmenu type;
        public int level;
    }

    public Button? _btn;
    public Button? _btnCloseItem;
    public ETypeItemCrossmenu _type;
    public int _needLevel;

    /// <summary>The words on the cover that name the level ("*" is the level).</summary>
    public Text? _lockText;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, Button? btnCloseItem, ETypeItemCrossmenu type, Text? lockText)
    {
        _btn = btn;
        _btnCloseItem = btnCloseItem;
        _type = type;
        _lockText = lockText;
    }

    private UiEntity? _listener;

    /// <summary>Whether the player's level reaches the mode's.</summary>
    public bool LockedItem => PlayerLevel >= _needLevel;

    private string? _lockTemplate;

    public bool Locked => _btnCloseItem != null && _btnCloseItem.gameObject.activeSelf;

    private int PlayerLevel => Game.Progress.IsOpen ? Game.Progress.ProgressData.PlayerLvl : 0;

    protected override void Start()
    {
        _btnCloseItem?.onClick.AddListener(TournamentBlocked);
        _listener = Game.Contexts.ui.CreateEntity();
        _listener.AddAnyPlayerStarChangeValueListener(this);
        _listener.AddAnyCrossmenuModeButtonUpdateListener(this);
        _listener.AddAnyCrossmenuModeButtonUnlockListener(this);
        _needLevel = SCRGameConfig.Of(Game)?.NeedLevelBlockCrossmenu(_type) ?? 0;
        if (_lockText != null)
            _lockText.text = Convertors.Localize("Level *").Replace("*", _needLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CheckPlayerLevel();
    }

    protected override void OnDestroy()
    {
        if (_listener is { isEnabled: true })
            _listener.Destroy();
        _listener = null;
    }

    protected override void Update()
    {
        // An event opens and closes with the days, and a VIP bought or run out changes the VIP tile, without a level.
        if (_type is ETypeItemCrossmenu.CareerEvents or ETypeItemCrossmenu.Vip)
            CheckPlayerLevel();
    }

    public void CheckPlayerLevel()
    {
        if (_type == ETypeItemCrossmenu.CareerEvents)
        {
            var open = CheckOpenEvents;
            SetState(open, !open);
            // Past the level, a shut cover waits for an event, not for a level.
            if (_lockText != null && !open)
            {
                // Worked out again only when the cover's reason or the language changes: this runs every frame.
                var template = LockedItem ? Convertors.Localize("No event now") : Convertors.Localize("Level *");
                if (!ReferenceEquals(template, _lockTemplate))
                {
                    _lockTemplate = template;
                    var words = LockedItem ? template
                        : template.Replace("*", _needLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    if (_lockText.text != words)
                        _lockText.text = words;
                }
            }
            return;
        }
        // A mode the level has opened answers its button at once, its lesson given or not: the hub gives one mode
        // lesson a visit to the main panel, and a lesson put away with OK leaves the later ones for later visits, so a
        // button kept shut for its lesson lay grey and deaf meanwhile. Its screen counts the lesson as given.
        var reached = LockedItem || (_type == ETypeItemCrossmenu.Vip && Helper.VipActive());
        SetState(reached, !reached);
    }

    private void SetState(bool interactable, bool covered)
    {
        if (_btn != null && _btn.interactable != interactable)
            _btn.interactable = interactable;
        if (_btnCloseItem != null && _btnCloseItem.gameObject.activeSelf != covered)
            _btnCloseItem.gameObject.SetActive(covered);
    }

    /// <summary>Whether some career event is open now.</summary>
    public bool CheckOpenEvents
    {
        get
        {
            var chapters = SCREventsConfig.Of(Game)?.chapterItems;
            if (chapters == null)
                return false;
            foreach (var chapter in chapters)
                if (chapter != null && Helper.GameEventOpen(Game, chapter))
                    return true;
            return false;
        }
    }

    /// <summary>The cover was pressed: the mode's hint says what opens it.</summary>
    public void TournamentBlocked() => Game.Contexts.ui.CreateEntity().AddCrossmenuGameModeHelpers(GetMode());

    public ETypeMode GetMode() => _type switch
    {
        ETypeItemCrossmenu.Arena => ETypeMode.arena,
        ETypeItemCrossmenu.DailyTask => ETypeMode.battle,
        ETypeItemCrossmenu.Endless => ETypeMode.tournament,
        ETypeItemCrossmenu.Events => ETypeMode.seasonEvent,
        // The VIP and career-event tiles say what they wait for, not what the season waits for.
        ETypeItemCrossmenu.Vip => ETypeMode.vip,
        ETypeItemCrossmenu.CareerEvents => ETypeMode.careerEvents,
        _ => ETypeMode.season,
    };

    public void OnAnyPlayerStarChangeValue(UiEntity entity, int starValue, int playerLevel, float progress) => CheckPlayerLevel();

    public void OnAnyCrossmenuModeButtonUpdate(UiEntity entity) => CheckPlayerLevel();

    public void OnAnyCrossmenuModeButtonUnlock(UiEntity entity, ETypeItemCrossmenu type)
    {
        if (type == _type)
            SetState(true, false);
    }
}
