using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Helpers;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using ETypeCrossmenu = Quillo.Features.Menu.CrossmenuController.ETypeCrossmenu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The window that makes up for a balance change: for each car whose stored level lies above the levels its
/// configuration now has, the crystals the compensation table gives for that level, one row per car, and the claim.
/// Claiming pays the total once and settles each such car at its new last level, so the same change is never paid
/// twice.
/// </summary>
public sealed class GUINerfWindowController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUICarNerfItem? _prototype;
    public Transform? _rowsParent;
    public Text? _totalReward;
    public Button? _btnClaim;
    public SceneObject? _paginationCarWindow;
    public List<GUICarNerfItem> _items = new();
    public int _totalUserReward;
    public Action? OnClaimReward;

    /// <summary>The list of rows, which scrolls when more cars are due than it shows at once.</summary>
    public ScrollRect? _scroll;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUICarNerfItem? prototype, Transform? rowsParent, Text? totalReward, Button? btnClaim,
        SceneObject? paginationCarWindow, ScrollRect? scroll)
    {
        _prototype = prototype;
        _rowsParent = rowsParent;
        _totalReward = totalReward;
        _btnClaim = btnClaim;
        _paginationCarWindow = paginationCarWindow;
        _scroll = scroll;
    }

    /// <summary>Pixels a second the list moves under the page keys or a full push of the right stick.</summary>
    public float scrollSpeed = 600f;

    private bool _wired;
    private Quillo.Engine.Input.Actions.InputAction? _scrolling;

    public override bool IsDialog => true;

    /// <summary>A car and the crystals due for its cut level.</summary>
    public readonly record struct Compensation(int IdCar, int Reward);

    /// <summary>What is due now, car by car in catalogue order; a car the table does not name, or not cut, gets nothing.</summary>
    public static List<Compensation> Due(QuilloGame game)
    {
        var due = new List<Compensation>();
        if (!game.Progress.IsOpen || SCRCars.Of(game) is not { } cars || SCRNerfCarConfig.Of(game) is not { } table)
            return due;
        foreach (var car in cars.GetCarList())
        {
            var reward = RewardDue(game, car, table);
            if (reward > 0)
                due.Add(new Compensation(car.Id, reward));
        }
        return due;
    }

    /// <summary>Whether <see cref="Due"/> would list anything, found without making the list: the menu asks every second.</summary>
    public static bool AnyDue(QuilloGame game)
    {
        if (!game.Progress.IsOpen || SCRCars.Of(game) is not { } cars || SCRNerfCarConfig.Of(game) is not { } table)
            return false;
        foreach (var carClass in cars._carClasses)
            foreach (var car in carClass._cars)
                if (RewardDue(game, car, table) > 0)
                    return true;
        return false;
    }

    // What a fully upgraded car the player owns is owed; 0 for any other.
    private static int RewardDue(QuilloGame game, SCRCars.Car car, SCRNerfCarConfig table)
    {
        var stored = game.Progress.CarsData.GetCar(car.Id);
        var levels = car.Config?.upgrades.Count ?? 0;
        if (!stored.IsOpen || levels == 0 || stored.CurrentLevel < levels)
            return 0;
        return table.GetReward(car.Id, stored.CurrentLevel);
    }

    public override void Init()
    {
        base.Init();
        if (_wired)
            return;
        _wired = true;
        _btnClaim?.onClick.AddListener(ClaimReward);
        _prototype?.gameObject.SetActive(false);
        _scrolling = Quillo.Features.Driving.Controls.Ui.FindAction("Scrolling");
    }

    // The keys and the pad scroll the list as the wheel does; the claim keeps the selection.
    protected override void Update()
    {
        base.Update();
        if (!ActiveWindow || _scroll?.content is not { } content || _scrolling is not { enabled: true } action)
            return;
        var push = action.ReadValue<System.Numerics.Vector2>().Y;
        if (MathF.Abs(push) < 0.2f)
            return;
        content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X,
            content.anchoredPosition.Y - push * scrollSpeed * Time.unscaledDeltaTime);
        _scroll.verticalNormalizedPosition = Math.Clamp(_scroll.verticalNormalizedPosition, 0f, 1f);
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (value && !base.ActiveWindow && !CheckAndInitialization())
            {
                // Nothing is due (paid meanwhile): the window does not open.
                ToMenu();
                return;
            }
            base.ActiveWindow = value;
        }
    }

    /// <summary>One row per car due; the window shows exactly while something is due. Returns whether it is.</summary>
    public bool CheckAndInitialization()
    {
        foreach (var row in _items)
            if (row != null && EngineObject.IsAlive(row))
                EngineObject.Destroy(row.gameObject);
        _items.Clear();
        _totalUserReward = 0;
        foreach (var (idCar, reward) in Due(Game))
        {
            if (_prototype != null)
            {
                var row = EngineObject.Instantiate(_prototype.gameObject, _rowsParent ?? _prototype.transform.parent!).GetComponent<GUICarNerfItem>()!;
                row.Active = true;
                row.Initialization(idCar, reward);
                _items.Add(row);
            }
            _totalUserReward += reward;
        }
        var any = _totalUserReward > 0;
        _paginationCarWindow?.SetActive(any);
        // The list opens at its first car.
        if (_scroll != null)
            _scroll.verticalNormalizedPosition = 1f;
        if (_totalReward != null)
            _totalReward.text = _totalUserReward.ToString(CultureInfo.InvariantCulture);
        return any;
    }

    /// <summary>Pays the total once, settles the cut cars at their new last level, and goes back to the menu.</summary>
    public void ClaimReward()
    {
        var due = Due(Game);
        var total = 0;
        foreach (var (idCar, reward) in due)
        {
            total += reward;
            var stored = Game.Progress.CarsData.GetCar(idCar);
            stored.CurrentLevel = Math.Max(0, (SCRCars.Of(Game)?.GetCar(idCar).Config?.upgrades.Count ?? 1) - 1);
        }
        if (total > 0)
        {
            Game.Progress.ShopData.AddPrem(total, string.Empty);
            AnalyticsManager.LogEvent("Garage", "Car Nerf", total.ToString(CultureInfo.InvariantCulture));
            Game.Progress.Save();
        }
        _totalUserReward = 0;
        OnClaimReward?.Invoke();
        ToMenu();
    }

    // Back keeps the compensation for the next visit.
    public override void OnBackClick()
    {
        base.OnBackClick();
        ToMenu();
    }

    private void ToMenu() => Helper.ChangeCrossmenuState(Game.Contexts.ui, ETypeCrossmenu.Crossmenu, false, null);
}

/// <summary>One car of the compensation window: its name, the level it had and the levels it has now, and its crystals.</summary>
public sealed class GUICarNerfItem : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public RawImage? _image;
    public Text? _carName;
    public Text? _newCarLvl;
    public Text? _prevLevelCar;
    public Text? _reward;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? carName, Text? newCarLvl, Text? prevLevelCar, Text? reward)
    {
        _carName = carName;
        _newCarLvl = newCarLvl;
        _prevLevelCar = prevLevelCar;
        _reward = reward;
    }

    public bool Active
    {
        get => gameObject.activeSelf;
        set => gameObject.SetActive(value);
    }

    public void Initialization(int idCar, int playerReward)
    {
        var config = SCRCars.Of(Game)?.GetCar(idCar).Config;
        if (_carName != null)
            _carName.text = GUISelectedCar.CarName(Game, idCar, config);
        if (_newCarLvl != null)
            _newCarLvl.text = (config?.upgrades.Count ?? 0).ToString(CultureInfo.InvariantCulture);
        if (_prevLevelCar != null)
            _prevLevelCar.text = (Game.Progress.CarsData.GetCar(idCar).CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
        if (_reward != null)
            _reward.text = playerReward.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// Offers the compensation window when a balance change cut a car's levels: once per visit of the menu, when its
/// home screen has been up a moment with nothing else open and the first lessons are behind the player.
/// </summary>
public sealed class CarNerfOffer : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public const float Settle = 1f;

    private float _quiet;
    private bool _offered;

    protected override void Update()
    {
        var ui = Game.Contexts.ui;
        var home = ui.hasCrossmenuWindow && ui.crossmenuWindow.Window == ETypeCrossmenu.Crossmenu;
        var busy = ui.isAnyModalWindowOpened || ui.isAnyOfferOpened || CommonWindows.Current?.AnyOpen == true
                   || Quillo.Features.Seasons.Screens.GUINewSeasonWindowController.Shown
                   || Quillo.Features.Offers.SpecialOffersController.Instance?.ContextSpecialOffersManager?.IsActive == true;
        if (_offered || !home || busy || !Quillo.Features.Offers.OfferSignals.MenuTutorialBehindOf(Game))
        {
            _quiet = 0f;
            return;
        }
        _quiet += Time.unscaledDeltaTime;
        if (_quiet < Settle)
            return;
        _quiet = 0f;
        if (!GUINerfWindowController.AnyDue(Game))
            return;
        _offered = true;
        Helper.ChangeCrossmenuState(ui, ETypeCrossmenu.CarNerf, true, null);
    }
}
