/*
 * Runs the garage's paint panel from opening to purchase. Setting ActiveWindow wires the buttons
 * once, fills the swatches from the car's colour config, then sets prices. Select previews a
 * colour by creating a CarColor entity and stores it only when unlocked; BuyPaintCar raises a
 * purchase request whose outcome returns through OnAnyPlayerBuyCarColor. The selected ids hold
 * what is previewed, the stored car holds what is kept, and the buy button reflects the gap
 * between them. Update rebuilds the panel when the garage's car changes.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The paint window: a row of body colours and, in the wheel mode, a row of rim colours. Picking a swatch shows it
/// on the car at once; an unlocked colour is kept at once, a locked one is bought with coins (the first body paint
/// of the game is free). Closing puts the kept colours back on the car, so a colour only looked at does not stay.
/// </summary>
public sealed class GUIGaragePaintCar : GUIModalWindow, IAnyPlayerBuyCarColorListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>One colour swatch: its colour, price or "free" mark, lock and selection.</summary>
    public sealed class GUIColorPrototype
    {
        public SceneObject? gameObject;
        public Button? button;
        public Image? color;
        public Text? price;
        public SceneObject? priceObject;
        public SceneObject? freeObject;
        public SceneObject? selection;
    }

    /// <summary>
    /// Makes one swatch; the argument is true for a rim colour and false for a body colour. It must
    /// be set before the first opening that has colours to show, because the swatch lists are
    /// filled from it.
    /// </summary>
    public Func<bool, GUIColorPrototype>? swatchFactory;
    public Toggle? _advancedColor;
    public SceneObject? _bodyColor;
    public SceneObject? _wheelColor;
    public Button? _btnCarPaint;
    public Button? _btnLock;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Toggle? advancedColor, SceneObject? bodyColor, SceneObject? wheelColor, Button? btnCarPaint,
        Button? btnLock)
    {
        _advancedColor = advancedColor;
        _bodyColor = bodyColor;
        _wheelColor = wheelColor;
        _btnCarPaint = btnCarPaint;
        _btnLock = btnLock;
    }

    public IGarageShortfallWindow? shortfall;

    /// <summary>
    /// A swatch's index in either list is its colour id, which selection and price marks rely on.
    /// </summary>
    private readonly List<GUIColorPrototype> _listPrototypes = new();
    private readonly List<GUIColorPrototype> _listWheelPrototypes = new();
    private int _selectBodyColor;
    private int _selectWheelColor;
    private bool _isWheel;
    private bool _inited;

    public override bool UseFocus => false;

    public bool IsWheel => _isWheel;

    public int ShownBodyColor => _selectBodyColor;

    /// <summary>
    /// Falls back to car 0 while the garage has no current car.
    /// </summary>
    private int Car => GarageCurrentCar.TryGet(Game, out var id) ? id : 0;

    private ProgressCokies.CarItem Stored => Game.Progress.CarsData.GetCar(Car);

    private SCRGameConfig Config => SCRGameConfig.Of(Game) ?? new SCRGameConfig();

    public override void Init()
    {
        if (_inited)
            return;
        // Set before the wiring, so repeated calls from ActiveWindow cannot add the listeners
        // twice.
        _inited = true;
        base.Init();
        _btnCarPaint?.onClick.AddListener(BuyPaintCar);
        _btnLock?.onClick.AddListener(LockPaintCar);
        _advancedColor?.onValueChanged.AddListener(ChangeAdvancedMode);
        Game.Contexts.ui.CreateEntity().AddAnyPlayerBuyCarColorListener(new List<IAnyPlayerBuyCarColorListener> { this });
    }

    // Opened and closed by the tabs, with no back key of its own.
    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            // Runs ahead of the equality test, so even a set that changes nothing leaves the
            // window wired.
            Init();
            if (value == gameObject.activeSelf)
                return;
            gameObject.SetActive(value);
            if (value)
            {
                InitializationColors();
                // Must follow InitializationColors, which loads the selected ids and creates the
                // swatches that the price marks go on.
                InitializationPriceColor(true);
            }
            else
                Close();
        }
    }

    public void InitializationColors()
    {
        // Recorded before the early return, so a car without colours is not retried by Update
        // every frame.
        _shownCar = Car;
        _isWheel = false;
        _btnCarPaint?.gameObject.SetActive(false);
        var colors = SCRCars.Of(Game)?.GetCar(Car).Config?.CarColors;
        if (colors == null || !Game.Progress.IsOpen)
        {
            Debug.Log("color null");
            return;
        }
        var stored = Stored;
        _selectBodyColor = stored.colorBody;
        _selectWheelColor = stored.colorWheels;
        _wheelColor?.SetActive(false);
        _bodyColor?.SetActive(true);
        // Resets the toggle silently; a notification would run ChangeAdvancedMode before the
        // swatches are filled.
        _advancedColor?.SetIsOnWithoutNotify(false);
        // An installed skin covers the paint, so no colour is marked as selected while one is
        // worn.
        var skin = stored.textureInstall != 0;
        for (var id = 0; id < colors.countColors; id++)
        {
            var body = Swatch(_listPrototypes, id, false);
            var wheel = Swatch(_listWheelPrototypes, id, true);
            // The click handlers need their own copy: a for loop shares one variable, so with 8
            // colours a late click would otherwise pass 8 from every swatch.
            var colour = id;
            Fill(body, Pick(colors.materialsType.Count > 0 ? colors.materialsType[0].colorItems : null, id), Config.pricePaintBody,
                id == stored.colorBody && !skin, !stored.GetCarColorBody(id).isOpen);
            // Swatches are reused between openings and cars, so the old handler goes first or one
            // click would fire several.
            body.button?.onClick.RemoveAllListeners();
            body.button?.onClick.AddListener(() => SelectBodyColor(colour));
            Fill(wheel, Pick(colors.wheelsColors.colorItems, id), Config.pricePaintWheel, id == stored.colorWheels && !skin,
                !stored.GetCarColorWheel(id).isOpen);
            wheel.button?.onClick.RemoveAllListeners();
            wheel.button?.onClick.AddListener(() => SelectedWheelColor(colour));
        }
    }

    private GUIColorPrototype Swatch(List<GUIColorPrototype> list, int id, bool wheel)
    {
        while (list.Count <= id && swatchFactory != null)
            list.Add(swatchFactory(wheel));
        return list[id];
    }

    /// <summary>
    /// White stands in when the config lists fewer colours than countColors.
    /// </summary>
    private static Color Pick(List<Color>? colours, int id) => colours != null && id < colours.Count ? colours[id] : Color.white;

    private static void Fill(GUIColorPrototype swatch, Color colour, int price, bool selected, bool locked)
    {
        swatch.gameObject?.SetActive(true);
        if (swatch.color != null)
            swatch.color.color = colour;
        if (swatch.price != null)
            swatch.price.text = Quillo.Shared.Core.Helpers.Convertors.Amount(price);
        swatch.selection?.SetActive(selected);
        swatch.priceObject?.SetActive(locked);
    }

    /// <summary>Prices of the mode: a locked body colour is free while the first paint is unused, priced after.</summary>
    public void InitializationPriceColor(bool bodyPaint)
    {
        if (!Game.Progress.IsOpen)
            return;
        var stored = Stored;
        // The flag turns true once the free paint is used, so false means body paint costs
        // nothing. Rim colours ignore it.
        var free = !Game.Progress.ProgressData.raceTutorial.freePaintCar;
        // Unlocked picks are stored at once, so a difference here means a locked colour is being
        // previewed and can be bought.
        _btnCarPaint?.gameObject.SetActive(bodyPaint ? _selectBodyColor != stored.colorBody : _selectWheelColor != stored.colorWheels);
        for (var id = 0; id < _listPrototypes.Count; id++)
        {
            var locked = !stored.GetCarColorBody(id).isOpen;
            _listPrototypes[id].priceObject?.SetActive(locked && !free);
            _listPrototypes[id].freeObject?.SetActive(locked && free);
        }
        for (var id = 0; id < _listWheelPrototypes.Count; id++)
            _listWheelPrototypes[id].priceObject?.SetActive(!stored.GetCarColorWheel(id).isOpen);
        UpdateLock();
    }

    public bool CheckPrice => Game.Progress.IsOpen && Game.Progress.ShopData.Money >= (_isWheel ? Config.pricePaintWheel : Config.pricePaintBody);

    private void UpdateLock()
    {
        if (_btnLock == null || !Game.Progress.IsOpen)
            return;
        var hidden = !_isWheel && !Game.Progress.ProgressData.raceTutorial.freePaintCar;
        // The lock appears only over a visible buy button when coins fall short: with 300 coins
        // and a price of 500 it shows, but not in body mode while the first paint is free.
        var show = !hidden && !CheckPrice && _btnCarPaint != null && _btnCarPaint.gameObject.activeSelf;
        if (_btnLock.gameObject.activeSelf != show)
            _btnLock.gameObject.SetActive(show);
    }

    public void SelectBodyColor(int id) => Select(id, wheel: false);

    public void SelectedWheelColor(int id) => Select(id, wheel: true);

    private void Select(int id, bool wheel)
    {
        if (!Game.Progress.IsOpen)
            return;
        var stored = Stored;
        var list = wheel ? _listWheelPrototypes : _listPrototypes;
        if (wheel)
            _selectWheelColor = id;
        else
            _selectBodyColor = id;
        for (var i = 0; i < list.Count; i++)
            list[i].selection?.SetActive(i == id);
        var unlocked = wheel ? stored.GetCarColorWheel(id).isOpen : stored.GetCarColorBody(id).isOpen;
        _btnCarPaint?.gameObject.SetActive(!unlocked);
        var garage = Game.Contexts.garage;
        // Paint would stay hidden under a skin, so the skin is taken off the model and the flag
        // kept. The stored skin is cleared further down only if the colour is unlocked, so this
        // test must come first.
        if (stored.textureInstall != 0)
            garage.CreateEntity().AddRequestChangeCustomization(0, stored.flagInstall, Car);
        if (unlocked)
        {
            if (wheel)
                stored.colorWheels = id;
            else
                stored.colorBody = id;
            stored.textureInstall = 0;
        }
        // Both ids are sent, so a previewed body colour stays visible while rims are tried.
        Game.Contexts.game.CreateEntity().AddCarColor(Car, _selectBodyColor, _selectWheelColor, false);
        UpdateLock();
    }

    /// <summary>Buys the colour shown in the current mode; the garage's list takes the coins.</summary>
    public void BuyPaintCar()
    {
        Debug.Log("player buy color");
        var colour = _isWheel ? _selectWheelColor : _selectBodyColor;
        // The last argument is true for body paint. Nothing stored changes here; the panel waits
        // for the purchase announcement.
        Game.Contexts.game.CreateEntity().AddCarBuyColor(Car, colour, !_isWheel);
    }

    public void LockPaintCar() =>
        (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Coins, Game.Progress.ShopData.Money,
            _isWheel ? Config.pricePaintWheel : Config.pricePaintBody);

    public void ChangeAdvancedMode(bool active)
    {
        _isWheel = active;
        InitializationPriceColor(!active);
        _wheelColor?.SetActive(active);
        _bodyColor?.SetActive(!active);
    }

    // The car shown may change under the open panel (the strip's arrows): its own colours, prices and marks follow.
    protected override void Update()
    {
        if (_shownCar != Car && Game.Progress.IsOpen)
        {
            // InitializationColors drops back to body mode, so the mode is saved first and
            // restored after.
            var wheels = _isWheel;
            InitializationColors();
            if (wheels)
                _advancedColor?.SetIsOnWithoutNotify(true);
            // Called in body mode too, since the rebuild alone does not refresh the free and price
            // marks.
            ChangeAdvancedMode(wheels);
        }
        UpdateLock();
    }

    private int _shownCar = -1;

    private void Close()
    {
        foreach (var swatch in _listPrototypes)
            swatch.gameObject?.SetActive(false);
        foreach (var swatch in _listWheelPrototypes)
            swatch.gameObject?.SetActive(false);
        // Sends the stored colours again, which replaces a locked colour that was previewed but
        // not bought.
        if (Game.Progress.IsOpen)
            Game.Contexts.game.CreateEntity().AddCarColor(Car, Stored.colorBody, Stored.colorWheels, false);
    }

    public void OnAnyPlayerBuyCarColor(UiEntity entity)
    {
        _btnCarPaint?.gameObject.SetActive(false);
        // Bought paint takes the skin's place in the stored car, as picking an unlocked colour
        // does.
        if (Game.Progress.IsOpen)
            Stored.textureInstall = 0;
        InitializationPriceColor(!_isWheel);
    }
}
