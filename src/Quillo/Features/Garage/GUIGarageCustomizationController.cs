using Quillo.Shared.Config;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Input.Actions;
using Quillo.Engine.UI;
using Quillo.Features.Driving;
using Quillo.Features.Menu;
using static Quillo.Shared.Config.SCRCustomizationItemsConfig;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The customisation screen of the garage car: tabs for paint, skins and flags (the three special cars offer
/// flags only), switched by a click or the tab keys, each with a marker while something there is affordable.
/// Closing it puts the installed skin and flag back on the car. Back returns to the plain garage.
/// </summary>
public sealed class GUIGarageCustomizationController : GUIModalWindow
{
    private QuilloGame Game => QuilloGame.Of(this);

    public enum ETypeBottonTabs
    {
        paint = 0,
        decals = 1,
        accessories = 2,
    }

    /// <summary>One tab: its button, its window, its selection and availability marks.</summary>
    public sealed class BottonTabs
    {
        public ETypeBottonTabs type;
        public Button? btn;
        public SceneObject? selectedObj;
        public SceneObject? marker;
        public GUIModalWindow? controller;
    }

    public List<BottonTabs> _bottonTabs = new();
    public SceneObject? _carUpgradeObject;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupCarUpgradeObject(SceneObject? carUpgradeObject)
    {
        _carUpgradeObject = carUpgradeObject;
    }

    private bool _inited;
    private Action<InputAction.CallbackContext>? _previous;
    private Action<InputAction.CallbackContext>? _next;

    public ETypeBottonTabs? Shown
    {
        get
        {
            foreach (var tab in _bottonTabs)
                if (tab.selectedObj is { activeSelf: true })
                    return tab.type;
            return null;
        }
    }

    public override void Init()
    {
        if (_inited)
            return;
        _inited = true;
        base.Init();
        foreach (var tab in _bottonTabs)
        {
            tab.controller?.Init();
            var type = tab.type;
            tab.btn?.onClick.AddListener(() => ChangeTypePanel(type));
        }
    }

    /// <summary>The customisation's own view of the car while it is open.</summary>
    public GUIGarageCustomizationCamera? _camera;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIGarageCustomizationCamera? camera)
    {
        _camera = camera;
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            Init();
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (value && !was)
                Shown_();
            else if (!value && was)
                Hidden();
        }
    }

    private void Shown_()
    {
        _camera?.EnableWindow();
        GarageCurrentCar.TryGet(Game, out var car);
        var special = car is 12 or 13 or 15;
        foreach (var tab in _bottonTabs)
            tab.btn?.gameObject.SetActive(!special || tab.type == ETypeBottonTabs.accessories);
        ChangeTypePanel(special ? ETypeBottonTabs.accessories : ETypeBottonTabs.paint);
        _carUpgradeObject?.SetActive(false);
    }

    private void Hidden()
    {
        _camera?.DisableWindow();
        _carUpgradeObject?.SetActive(true);
        foreach (var tab in _bottonTabs)
            if (tab.controller != null)
                tab.controller.ActiveWindow = false;
        if (Game.Progress.IsOpen && GarageCurrentCar.TryGet(Game, out var id))
        {
            var stored = Game.Progress.CarsData.GetCar(id);
            Game.Contexts.garage.CreateEntity().AddRequestChangeCustomization(stored.textureInstall, stored.flagInstall, stored.idcar);
        }
    }

    public override void OnBackClick()
    {
        base.OnBackClick();
        Game.Contexts.garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
    }

    public void ChangeTypePanel(ETypeBottonTabs type)
    {
        foreach (var tab in _bottonTabs)
        {
            var on = tab.type == type;
            tab.selectedObj?.SetActive(on);
            if (tab.controller != null)
                tab.controller.ActiveWindow = on;
        }
    }

    public override void OnFocused()
    {
        Controls.Ui["PreviousTab"].performed += _previous ??= _ => Step(-1);
        Controls.Ui["NextTab"].performed += _next ??= _ => Step(1);
    }

    public override void OnUnFocused()
    {
        if (_previous != null)
            Controls.Ui["PreviousTab"].performed -= _previous;
        if (_next != null)
            Controls.Ui["NextTab"].performed -= _next;
    }

    private void Step(int direction)
    {
        var at = _bottonTabs.FindIndex(tab => tab.selectedObj is { activeSelf: true });
        if (at < 0)
            return;
        var target = _bottonTabs[Math.Clamp(at + direction, 0, _bottonTabs.Count - 1)];
        if (target.btn != null && target.btn.gameObject.activeInHierarchy)
            EventSystem.current?.SimulateClick(RectTransform.Of(target.btn.gameObject));
    }

    private float _nextCheck;

    // The markers walk the catalogue: four times a second is often enough.
    protected override void Update()
    {
        if (Time.unscaledTime < _nextCheck || !GarageCurrentCar.TryGet(Game, out var car) || !Game.Progress.IsOpen)
            return;
        _nextCheck = Time.unscaledTime + GUIAvailableCustomizationButton.CheckEvery;
        foreach (var tab in _bottonTabs)
        {
            var show = tab.type switch
            {
                ETypeBottonTabs.paint => CarColorAvailable(Game, car),
                ETypeBottonTabs.decals => ItemsAvailable(Game, car, ETypeCustomizationConfig.Textures),
                _ => ItemsAvailable(Game, car, ETypeCustomizationConfig.Flags),
            };
            if (tab.marker != null && tab.marker.activeSelf != show)
                tab.marker.SetActive(show);
        }
    }

    public static bool CheckCustomizationMoney(QuilloGame game, Customization item)
    {
        var shop = game.Progress.ShopData;
        var price = item.price.price?.Price ?? int.MaxValue;
        return item.price.priceType switch
        {
            ETypeCustomizationPrice.Prem => shop.PremMoney >= price,
            ETypeCustomizationPrice.Coins => shop.Money >= price,
            _ => false,
        };
    }

    /// <summary>Some default skin or flag the car does not own is within the player's means.</summary>
    public static bool ItemsAvailable(QuilloGame game, int idCar, ETypeCustomizationConfig list)
    {
        var config = SCRCustomizationConfig.Of(game);
        if (config == null)
            return false;
        var car = game.Progress.CarsData.GetCar(idCar);
        // Group by group, as the catalogue lists them: the garage's button asks four times a second, so no list is
        // gathered for it.
        foreach (var group in config.items)
        {
            if (group is null || group.typeConfig != list)
                continue;
            foreach (var item in group.customizationItems)
            {
                var owned = list == ETypeCustomizationConfig.Flags ? car.GetCustomizationFlag(item.id).isOpen : car.GetCustomizationTexture(item.id).isOpen;
                if (!owned && CheckCustomizationMoney(game, item))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Some body or wheel colour the car does not own is within the coins.</summary>
    public static bool CarColorAvailable(QuilloGame game, int idCar)
    {
        var count = SCRCars.Of(game)?.GetCar(idCar).Config?.CarColors?.countColors ?? 0;
        var gameConfig = SCRGameConfig.Of(game) ?? new SCRGameConfig();
        var car = game.Progress.CarsData.GetCar(idCar);
        var money = game.Progress.ShopData.Money;
        for (var k = 0; k < count; k++)
            if (!car.GetCarColorBody(k).isOpen && money >= gameConfig.pricePaintBody || !car.GetCarColorWheel(k).isOpen && money >= gameConfig.pricePaintWheel)
                return true;
        return false;
    }

    /// <summary>Anything of the three tabs is affordable (the glint on the button that opens the screen).</summary>
    public static bool AvailableCustomization(QuilloGame game, int idCar) =>
        ItemsAvailable(game, idCar, ETypeCustomizationConfig.Flags) || ItemsAvailable(game, idCar, ETypeCustomizationConfig.Textures) ||
        CarColorAvailable(game, idCar);
}
