/*
 * Draws the garage car's kit and turns clicks into changes on the garage context instead of
 * redrawing directly. Arrows and toggles post a kit change, upgrade buttons post a request, and
 * the window redraws when the matching listener is called. OnOpen does the drawing: it stores the
 * car, kit and kit count that the click handlers later rely on, then fills the toggles, the part
 * elements and the two summary panels. Part elements are kept in a list and reused between kits,
 * so their handlers are cleared before being attached again.
 */
using Quillo.Shared.Config;
using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The body-kit window: the garage car's chosen kit part by part (level, bonus, cards, the button that raises it
/// or the lock that says how many cards it lacks), the switch between the car's kits, the kit's picture and level,
/// and what the kit adds in all. Back returns to the plain garage.
/// </summary>
public sealed class GUIBodykitWindow : GUIModalWindow, IAnyGarageBodyKitChangeListener, IAnyBodyKitInstalledListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public List<Toggle?> setSliders = new();
    public List<GUIBodykitPartElement> partSliders = new();
    public Button? _nextBtn;
    public Button? _prevBtn;
    public SceneObject? _cameraObj;

    /// <summary>The kit's name, picture and level over the parts, and what it adds in all.</summary>
    public GUIBodykitPanel? _kitPanel;
    public GUIStatisticsBodyKit? _statistics;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(IGarageShortfallWindow? shortfall, Button? nextBtn, Button? prevBtn, GUIBodykitPanel? kitPanel,
        GUIStatisticsBodyKit? statistics, Func<GUIBodykitPartElement>? partFactory)
    {
        this.shortfall = shortfall;
        this.partFactory = partFactory;
        _nextBtn = nextBtn;
        _prevBtn = prevBtn;
        _kitPanel = kitPanel;
        _statistics = statistics;
    }

    public IGarageShortfallWindow? shortfall;

    /// <summary>Makes another part element; the window asks for one per part beyond the first.</summary>
    public Func<GUIBodykitPartElement>? partFactory;

    private int _currentCar;
    private int _choosenKit;
    /// <summary>
    /// Number of kits of the car last drawn; zero until then, which makes ChangeBodyKit do nothing.
    /// </summary>
    private int _countObjs;
    private bool _inited;

    public override bool UseFocus => false;

    public int ChosenKit => _choosenKit;

    public override void Init()
    {
        // The ActiveWindow setter calls Init each time. Without this guard every opening would add
        // another handler to the arrows, so one click would step several kits, and two more
        // listener entities.
        if (_inited)
            return;
        _inited = true;
        base.Init();
        _nextBtn?.onClick.AddListener(() => ChangeBodyKit(1));
        _prevBtn?.onClick.AddListener(() => ChangeBodyKit(-1));
        var garage = Game.Contexts.garage;
        garage.CreateEntity().AddAnyGarageBodyKitChangeListener(new List<IAnyGarageBodyKitChangeListener> { this });
        garage.CreateEntity().AddAnyBodyKitInstalledListener(new List<IAnyBodyKitInstalledListener> { this });
    }

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            // Runs before the window is shown, so the arrows and listeners are in place when
            // OnOpen draws.
            Init();
            base.ActiveWindow = value;
            _cameraObj?.SetActive(value);
            if (value)
                OnOpen();
        }
    }

    public override void ActivatedWindow() => OnOpen();

    public override void OnBackClick()
    {
        base.OnBackClick();
        Game.Contexts.garage.ReplaceGarageState(GarageStateComponent.eGarageState.Garage);
    }

    /// <summary>
    /// Draws the kit named by the event, whereas the install listener below goes back to the kit
    /// stored as the car's chosen one.
    /// </summary>
    public void OnAnyGarageBodyKitChange(GarageEntity entity, int currentBodyKit) => OnOpen(currentBodyKit);

    public void OnAnyBodyKitInstalled(GarageEntity entity, int car, int bodyKit, int partKit) => OnOpen();

    public void ChangeBodyKit(int step)
    {
        if (_countObjs <= 0)
            return;
        // The remainder keeps the sign of its left side in C#, so the count is added and the
        // remainder taken again. With 3 kits, -1 from kit 0 gives -1, then 2; +1 from kit 2 gives
        // 0.
        ChangeKit(((_choosenKit + step) % _countObjs + _countObjs) % _countObjs);
    }

    public void ChangeKit(int kit) => Game.Contexts.garage.ReplaceGarageBodyKitChange(kit);

    /// <summary>
    /// The request carries only the part's index. The new level appears once OnAnyBodyKitInstalled
    /// is called.
    /// </summary>
    public void UpgradeKit(int part) => Game.Contexts.garage.ReplaceBodyKitUpgradeRequest(part);

    /// <summary>How many cards the part's next level lacks.</summary>
    public void LockItem(int part)
    {
        // Uses the car and kit of the last draw, but reads level, cards and price afresh at the
        // click.
        var kit = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(_currentCar).Config, _choosenKit);
        if (kit == null || part < 0 || part >= kit.objectItem.Count || !Game.Progress.IsOpen)
            return;
        var stored = Game.Progress.CarsData.GetCar(_currentCar).GetBodyKit(_choosenKit);
        var level = BodyKitRules.PartLevel(stored, part);
        var price = BodyKitRules.NextPrice(kit.objectItem[part], level);
        // A negative price means there is no next level, so no shortfall is shown.
        if (price >= 0)
            (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Cards, BodyKitRules.PartCards(stored, part), price);
    }

    public void OnOpen() => OnOpen(-1);

    /// <summary>
    /// A negative kitShown stands for the car's stored chosen kit; zero or more is drawn as given.
    /// </summary>
    private void OnOpen(int kitShown)
    {
        // The out argument is the field itself, so _currentCar is written even when the closed
        // progress then stops the drawing.
        if (!GarageCurrentCar.TryGet(Game, out _currentCar) || !Game.Progress.IsOpen)
            return;
        var car = Game.Progress.CarsData.GetCar(_currentCar);
        _choosenKit = kitShown >= 0 ? kitShown : car.choosenBodyKit;
        var config = SCRCars.Of(Game)?.GetCar(_currentCar).Config;
        // A car without configuration counts zero kits, which hides the arrows and all the
        // toggles.
        _countObjs = config?.bodyKitSet.Count ?? 0;
        _nextBtn?.gameObject.SetActive(_countObjs > 1);
        _prevBtn?.gameObject.SetActive(_countObjs > 1);
        for (var i = 0; i < setSliders.Count; i++)
        {
            var toggle = setSliders[i];
            if (toggle == null)
                continue;
            // Old handlers go first, or each redraw would stack one more. The state below is set
            // without notifying, since a redraw must not itself ask for a kit change.
            toggle.onValueChanged.RemoveAllListeners();
            toggle.gameObject.SetActive(i < _countObjs);
            toggle.SetIsOnWithoutNotify(i == _choosenKit);
            // The handler needs its own copy: the loop variable is shared by all the lambdas and
            // would hold its final value by the time of a click.
            var kit = i;
            toggle.onValueChanged.AddListener(on =>
            {
                // The event also fires when a toggle goes off; only switching on picks a kit.
                if (on)
                    ChangeKit(kit);
            });
        }
        var set = BodyKitRules.Kit(config, _choosenKit);
        if (set == null)
            return;
        var stored = car.GetBodyKit(_choosenKit);
        var pictures = BodyKitRules.PartPictures(Game, _currentCar, _choosenKit, nameof(GUIBodykitWindow));
        for (var p = 0; p < set.objectItem.Count; p++)
        {
            var element = Element(p);
            // Null means the list is too short and no factory can extend it, so later parts would
            // get no element either.
            if (element == null)
                break;
            element.gameObject.SetActive(true);
            var part = set.objectItem[p];
            var level = BodyKitRules.PartLevel(stored, p);
            var next = BodyKitRules.NextPrice(part, level);
            var cards = BodyKitRules.PartCards(stored, p);
            element.Mounted = true;
            // Either sign ends the upgrades: the level has reached the kit's countLvl, or
            // NextPrice gives a negative price. The block below therefore sees only a price of
            // zero or more.
            element.MaxLevel = level >= set.countLvl || next < 0;
            if (!element.MaxLevel)
            {
                element.SetCountCards(cards, next);
                element.SetActiveInstall(cards, next);
                var index = p;
                // The element outlives this draw, so without the clearing one click would send a
                // request for every earlier refresh.
                element.button?.onClick.RemoveAllListeners();
                element.button?.onClick.AddListener(() => UpgradeKit(index));
                element.buttonLock?.onClick.RemoveAllListeners();
                element.buttonLock?.onClick.AddListener(() => LockItem(index));
            }
            if (p < pictures.Count && pictures[p] != null)
                element.ChangeIcon(pictures[p]);
            element.SetName(PartName(part.name));
            element.SetLevel(level);
            element.SetBonusValue(BodyKitRules.Bonus(part, level));
            element.SetBonusType(BodyKitRules.Stat(part, level));
        }
        // After a kit of 5 parts, one of 4 hides the element at index 4; it stays in the list for
        // reuse.
        for (var p = set.objectItem.Count; p < partSliders.Count; p++)
            partSliders[p].gameObject.SetActive(false);
        // Both panels get the same car and kit as the parts above, which keeps the whole window on
        // one kit.
        _kitPanel?.UpdateKit(_currentCar, _choosenKit);
        _statistics?.UpdateStats(_currentCar, _choosenKit);
    }

    /// <summary>
    /// A part's name in the player's words: the data names a part by its car's code and its place ("A1 Front"), and
    /// the kit's title already names the car, so the place alone is shown ("Front", "Delantera").
    /// </summary>
    public static string PartName(string name)
    {
        // "A1 Front" gives "Front". Without a space LastIndexOf returns -1, the slice starts at 0
        // and the whole name is kept.
        var place = name[(name.LastIndexOf(' ') + 1)..];
        var key = "bodykit_part_" + place;
        var words = Quillo.Shared.Core.Helpers.Convertors.Localize(key);
        // Getting the key itself back is taken to mean that no translation exists, and the full
        // data name is shown instead.
        return words != key ? words : name;
    }

    private GUIBodykitPartElement? Element(int index)
    {
        // Grows the list only as far as the index asked for; without a factory the elements
        // already there are all that can be used.
        while (partSliders.Count <= index && partFactory != null)
            partSliders.Add(partFactory());
        return index < partSliders.Count ? partSliders[index] : null;
    }
}
