using System.Globalization;
using Managers;
using Quillo.Engine;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.UI;
using Quillo.Features.Seasons.Config;
using Quillo.Shared.Ui.Focus;
using Quillo.Features.Menu;
using Quillo.Features.Shop;
using Quillo.Game;

namespace Quillo.Features.Seasons.Screens;

/// <summary>
/// The pop-up of the main menu that hands out what a finished season's battle pass still held for the player: it
/// shows the season and a summary of the rewards, and one button takes them all (the back key does the same). It
/// looks once each time the menu comes back to its main screen, as soon as the season state is known.
/// </summary>
public sealed class GUISeasonAutoTakeRewardController : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>The pop-up itself; this component sits on a holder that stays active to watch the menu.</summary>
    public SceneObject? _window;
    public Button? _btnClaimAll;
    public Text? _seasonNumber;
    public GUISeasonEndRewardCell? _rewardPrototype;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SceneObject? window, Button? btnClaimAll, Text? seasonNumber,
        GUISeasonEndRewardCell? rewardPrototype)
    {
        _window = window;
        _btnClaimAll = btnClaimAll;
        _seasonNumber = seasonNumber;
        _rewardPrototype = rewardPrototype;
    }

    private readonly List<GUISeasonEndRewardCell> _cells = new();
    private Action? _back;
    private bool _checked;
    private int? _season;

    /// <summary>The season whose rewards are on show, or none while the pop-up is hidden.</summary>
    public int? ShownSeason => _season;

    protected override void Start() => _btnClaimAll?.onClick.AddListener(TakeAllReward);

    protected override void Update()
    {
        var ui = Game.Contexts.ui;
        var onMain = ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == CrossmenuController.ETypeCrossmenu.Crossmenu;
        if (!onMain)
        {
            _checked = false;
            return;
        }
        if (_checked || _season is not null || !SeasonsManager.IsUpToDate || !Game.Progress.IsOpen || ui.isAnyOfferOpened)
            return;
        _checked = true;
        if (CheckNotTakenReward())
            Active();
    }

    /// <summary>Whether a finished season still holds rewards for the player; remembers which.</summary>
    public bool CheckNotTakenReward()
    {
        var saves = Game.Progress.SeasonsData;
        var running = SeasonsManager.IsSeasonAvailable;
        _pending = SeasonEndRewards.SeasonToPay(saves, SCRSeasonAutoTakeRewardConfig.Of(Game), running);
        return _pending is not null;
    }

    private int? _pending;

    public void Active()
    {
        if (_pending is not { } id)
            return;
        _season = id;
        var season = Game.Progress.SeasonsData.GetSeason(id);
        if (_seasonNumber != null)
            _seasonNumber.text = (id + 1).ToString(CultureInfo.InvariantCulture);
        Fill(SeasonEndRewards.Preview(season, ChestMoney));
        // Over every screen of the menu, whichever was built after it.
        transform.SetAsLastSibling();
        _window?.SetActive(true);
        _back ??= TakeAllReward;
        InputBackManager.RegisterBackClickAction(_back);
    }

    public void TakeAllReward()
    {
        if (_season is { } id)
            SeasonEndRewards.TakeAll(Game, Game.Progress.SeasonsData.GetSeason(id), ChestMoney);
        _season = null;
        _pending = null;
        if (_back != null)
            InputBackManager.RemoveBackClickAction(_back);
        _window?.SetActive(false);
        // Another finished season may still hold rewards: the next return to the main screen shows it.
    }

    private int ChestMoney => SCRSeasonAutoTakeRewardConfig.Of(Game)?.chestMoneyPrice ?? 0;

    private void Fill(List<SeasonEndRewards.Cell> cells)
    {
        if (_rewardPrototype == null)
            return;
        _rewardPrototype.gameObject.SetActive(false);
        while (_cells.Count < cells.Count)
        {
            _cells.Add(Instantiate(_rewardPrototype, _rewardPrototype.transform.parent));
        }
        for (var i = 0; i < _cells.Count; i++)
        {
            var shown = i < cells.Count;
            _cells[i].gameObject.SetActive(shown);
            if (shown)
                _cells[i].Show(cells[i]);
        }
    }
}

/// <summary>One reward of the finished season's summary: its picture and amount.</summary>
public sealed class GUISeasonEndRewardCell : Behaviour
{
    public RawImage? _icon;
    public Text? _value;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(RawImage? icon, Text? @value)
    {
        _icon = icon;
        _value = @value;
    }

    public string Caption => _value?.text ?? string.Empty;

    public void Show(SeasonEndRewards.Cell cell)
    {
        if (_icon != null)
            _icon.texture = ShopArt.Glyph(cell.Glyph);
        if (_value != null)
            _value.text = cell.Caption;
    }
}
