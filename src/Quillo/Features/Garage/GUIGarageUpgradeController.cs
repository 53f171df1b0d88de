/*
 * Switches the garage of one car between its three summaries and the tabbed detail manager, and
 * paints the summaries. A summary button goes through SelectItem, which picks the tab and then
 * swaps the views with ChangeStateWindow; the manager's comeback event swaps them back. Fill
 * rereads the current car, its progress and the configs each time, so opening, coming back and the
 * garage events all repaint through it. It also stores the car's id in _idCar, which Update uses
 * for the arrow. Init does the wiring and runs before the view is first shown.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Menu;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The plain view of the garage of one car: three summaries (its level and statistics, its ultimate, its car set),
/// each opening its tab of the detail manager in their place; back from the manager brings them again. The view
/// itself takes no back key: back from it leaves the garage of the car.
/// </summary>
public sealed class GUIGarageUpgradeController : GUIModalWindow, IAnyGarageBuyCarSetListener, IAnyGUIPlayerUpdateUltimateListener,
    IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public GUIGarageUpgradeManager? _managerWindow;
    public GUIGarageUpgradeVisualController? _visualController;

    /// <summary>The set's name and fitted marks under the car-set summary.</summary>
    public GUISetMiniPrototype? setEntry;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIGarageUpgradeManager? managerWindow, GUIGarageUpgradeVisualController? visualController,
        GUISetMiniPrototype? setEntry)
    {
        _managerWindow = managerWindow;
        _visualController = visualController;
        this.setEntry = setEntry;
    }

    /// <summary>Shown over the upgrades' button while the car shown has an upgrade the player can pay for now.</summary>
    public SceneObject? _upgradeArrow;

    /// <summary>Takes the parts its builder made.</summary>
    public void SetupUpgradeArrow(SceneObject? upgradeArrow)
    {
        _upgradeArrow = upgradeArrow;
    }

    /// <summary>
    /// Written only by Fill, through the out argument of TryGet; Update reads the value left by the
    /// last Fill.
    /// </summary>
    private int _idCar;
    private bool _inited;

    public override bool UseFocus => false;

    protected override void Update()
    {
        if (_upgradeArrow == null)
            return;
        var show = GUIGarageUpgradeManager.CarHasUpgrade(Game, _idCar);
        // The check runs every frame, but the object is touched only when the answer changes.
        if (_upgradeArrow.activeSelf != show)
            _upgradeArrow.SetActive(show);
    }

    public override void Init()
    {
        // ActiveWindow calls Init on every assignment; without this guard each one would add the
        // button and event listeners again.
        if (_inited)
            return;
        _inited = true;
        base.Init();
        var visual = _visualController;
        visual?.upgradePanel.btn?.onClick.AddListener(() => SelectItem(GUIGarageUpgradeManager.ETypeGarage.upgrade));
        visual?.ultimatePanel.btn?.onClick.AddListener(() => SelectItem(GUIGarageUpgradeManager.ETypeGarage.ultimate));
        visual?.bodykitPanel.btn?.onClick.AddListener(() => SelectItem(GUIGarageUpgradeManager.ETypeGarage.bodykit));
        // One garage entity carries the three listener components, through which this view hears
        // of set purchases, ultimate updates and car upgrades.
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyGarageBuyCarSetListener(new List<IAnyGarageBuyCarSetListener> { this });
        listener.AddAnyGUIPlayerUpdateUltimateListener(new List<IAnyGUIPlayerUpdateUltimateListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
        if (_managerWindow != null)
        {
            _managerWindow.OnComebackPrevWindow += ManagerWindowClose;
            _managerWindow.Init();
        }
    }

    // The plain view registers no back key of its own.
    public override bool ActiveWindow
    {
        get => gameObject.activeSelf;
        set
        {
            Init();
            // Only a change from hidden to shown resets the view to its summaries. Setting true on
            // a view already shown leaves an open detail tab alone.
            if (value && !gameObject.activeSelf)
            {
                Fill();
                ChangeStateWindow(true);
            }
            // Hiding the view closes the manager too.
            if (!value && _managerWindow != null)
                _managerWindow.ActiveWindow = false;
            if (gameObject.activeSelf != value)
                gameObject.SetActive(value);
        }
    }

    /// <summary>
    /// The event's ids are not used: Fill looks up the current car itself.
    /// </summary>
    public void OnAnyGarageBuyCarSet(GarageEntity entity, int idCar, int idSet, int idItem) => Fill();

    public void OnAnyGUIPlayerUpdateUltimate(GarageEntity entity) => Fill();

    public void OnAnyUpgradeCar(GarageEntity entity) => Fill();

    public void SelectItem(GUIGarageUpgradeManager.ETypeGarage type)
    {
        // The tab is chosen before the manager is activated. Passing true also moves the toggle,
        // without raising its change event.
        _managerWindow?.ShowWindow(type, true);
        ChangeStateWindow(false);
    }

    public void ChangeStateWindow(bool main)
    {
        // The manager and the summaries take opposite states from the one flag.
        if (_managerWindow != null)
            _managerWindow.ActiveWindow = !main;
        _visualController?.parentUpgradeMainWindow?.SetActive(main);
        if (main)
            Fill();
    }

    public void ManagerWindowClose() => ChangeStateWindow(true);

    public void Fill()
    {
        // The order matters: TryGet stores the car id before the progress is tested, so _idCar can
        // change even when nothing is painted. On an early return the widgets keep their last
        // contents.
        if (_visualController is not { } visual || !GarageCurrentCar.TryGet(Game, out _idCar) || !Game.Progress.IsOpen)
            return;
        var upgrade = visual.upgradePanel;
        var ultimate = visual.ultimatePanel;
        var bodykit = visual.bodykitPanel;
        var car = Game.Progress.CarsData.GetCar(_idCar);
        var level = car.GetCurrentUpgradeLevel;
        // Levels are stored from 0 and shown from 1, so a stored 0 reads "1"; the statistics below
        // take the stored level.
        Set(upgrade.carLevel, (level + 1).ToString());
        var values = GUIGarageCarStatistick.GetPlayerValues(Game, _idCar, level);
        Set(upgrade.carArmor, ((int)values.hp).ToString());
        Set(upgrade.carDamage, UltimateFigures.Number(values.damage));
        // The factor is applied before the fraction is cut: 41.5 gives 124.5 and shows 124, where
        // cutting first would give 123.
        Set(upgrade.carSpeed, ((int)(values.speed * 3f)).ToString());

        var n = UltimateFigures.Level(Game, _idCar);
        // Level 0 means the ultimate is not installed, and exactly one of the two objects is
        // shown.
        ultimate.notInstalled?.SetActive(n == 0);
        ultimate.lvlParent?.SetActive(n != 0);
        var kit = BodyKitRules.Kit(SCRCars.Of(Game)?.GetCar(_idCar).Config, 0);
        if (kit != null)
            Set(ultimate.ultimateName, BodyKitRules.Localized(Game, kit.ultimateName));
        Set(ultimate.level, n.ToString());
        var data = UltimateFigures.Levels(Game, _idCar);
        // An empty table is kept out because the row index is capped at Count - 1, which would be
        // -1. With 5 rows, level 3 reads row 2 and level 7 is held at row 4.
        if (n != 0 && data.Count > 0)
        {
            // Level n (from 1) reads the table's row n - 1, as the ultimate tab and the race do.
            var entry = data[Math.Min(n - 1, data.Count - 1)];
            // Both parameter names come from the first row, whatever the level; only the values
            // follow the level.
            Set(ultimate.ultimateTypeOne, UltimateFigures.Name(Game, data[0].FirstParameter.Type));
            Set(ultimate.ultimateTypeTwo, UltimateFigures.Name(Game, data[0].SecondParameter.Type));
            Set(ultimate.ultimateValueOne, UltimateFigures.Number(entry.FirstParameter.Value));
            Set(ultimate.ultimateValueTwo, UltimateFigures.Number(entry.SecondParameter.Value));
        }

        var config = SCRCars.Of(Game)?.GetCar(_idCar).Config;
        // An installed index outside the config's list gives no set, which then counts as zero
        // parts and hides every picture.
        var set = config != null && car.carInstallCarSet >= 0 && car.carInstallCarSet < config.carSets.Count
            ? config.carSets[car.carInstallCarSet]
            : null;
        var items = set?.allItemsSet.Count ?? 0;
        var record = car.CurrentCarSet;
        // The loop runs over the pictures, not the parts: with 3 pictures and 2 parts the third is
        // hidden. Parts beyond the last picture get none, yet still count in the total below.
        for (var i = 0; i < bodykit.images.Count; i++)
        {
            var image = bodykit.images[i];
            if (image == null)
                continue;
            var has = i < items;
            image.gameObject.SetActive(has);
            if (!has)
                continue;
            // Reached only when i is below items, which is above zero only for a set that exists,
            // so set cannot be null here.
            image.sprite = ConfigKeyedAssets.LoadSprite(SCRTextureNameConfig.Of(Game)?.GetItem(set!.allItemsSet[i].idIcon)?.resourcesName);
            // A part at level 0 is not fitted and is drawn at a quarter of full opacity.
            image.color = record.GetObj(i).level != 0 ? Color.white : new Color(1f, 1f, 1f, 0.25f);
        }
        Set(bodykit.countInstall, record.CountInstall + "/" + items);
        setEntry?.Initialization(_idCar, car.carInstallCarSet);
    }

    private static void Set(Text? text, string words)
    {
        if (text != null)
            text.text = words;
    }
}
