/*
 * Drives the car-set window from garage events and turns presses into request entities. A car
 * change sets _idCar and _idSet, and Initialization then redraws the slots from the set's config
 * and the saved progress; purchase and upgrade events redraw them too. The buy methods only check
 * the balance and post a request, so slots change when an event comes back, not on the press.
 * _idShow holds the previewed cell, and PlayerShowPreview is the one place that changes it,
 * keeping camera, toggles and back handler in step.
 */
using System.Collections;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Addressables;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Shared.Platform;
using Quillo.Shared.Ui.Focus;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The car-set window: one slot per cell of the car's installed set. A cell opens by itself once the car's level
/// reaches it, or at once for crystals; an open cell's item is bought once, in its own currency, and then shows on
/// the car. A slot's preview shows its item on the car from its own camera until pressed again or back.
/// </summary>
public sealed class GUIGarageCarSetController : Behaviour, IAnyChangeGarageCarListener, IAnyGarageBuyCarSetListener,
    IAnyGarageBuyCellListener, IAnyUpdateCarInstallUpgradeListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(IGarageShortfallWindow? shortfall)
    {
        this.shortfall = shortfall;
    }

    public List<GarageCarSetItem> _items = new();
    /// <summary>
    /// When null, both buy methods fall back to CommonShortfallWindow.Instance.
    /// </summary>
    public IGarageShortfallWindow? shortfall;

    private int _idCar;
    private int _idSet;
    /// <summary>
    /// Index of the previewed cell in _items, or -1 when there is no preview.
    /// </summary>
    private int _idShow = -1;
    private bool _started;
    private Action? _backClick;

    public int IdShow => _idShow;

    protected override void Start()
    {
        if (_started)
            return;
        _started = true;
        for (var i = 0; i < _items.Count; i++)
        {
            // Each lambda needs its own copy: the loop variable is shared, so with 5 slots every
            // press would otherwise pass 5.
            var cell = i;
            var slot = _items[i];
            slot.btn?.onClick.AddListener(() => PlayerBuySetItem(cell));
            slot.btnBuyCell?.onClick.AddListener(() => PlayerBuyCell(cell));
            // The toggle's new value is ignored because PlayerShowPreview works out on or off by
            // comparing the cell with _idShow.
            slot.togglePreview?.onValueChanged.AddListener(_ => PlayerShowPreview(cell));
        }
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyGarageBuyCarSetListener(new List<IAnyGarageBuyCarSetListener> { this });
        listener.AddAnyGarageBuyCellListener(new List<IAnyGarageBuyCellListener> { this });
        listener.AddAnyUpdateCarInstallUpgradeListener(new List<IAnyUpdateCarInstallUpgradeListener> { this });
        GarageCurrentCar.Replay(Game, this);
    }

    protected override void OnEnable()
    {
        // The first enable comes before Start, which registers the listeners and does its own
        // replay; later enables replay here to catch up with the current car.
        if (_started)
            GarageCurrentCar.Replay(Game, this);
    }

    protected override void OnDisable()
    {
        // Toggles are cleared first because PlayerShowPreview returns before reaching them when
        // the garage has no camera preview. Passing it the cell already shown is what ends the
        // preview.
        foreach (var slot in _items)
            slot.togglePreview?.SetIsOnWithoutNotify(false);
        if (_idShow >= 0)
            PlayerShowPreview(_idShow);
    }

    /// <summary>
    /// Null when the car has no config or _idSet lies outside its carSets, so callers must check
    /// before use.
    /// </summary>
    private SCRSet? Set => SCRCars.Of(Game)?.GetCar(_idCar).Config is { } config && _idSet >= 0 && _idSet < config.carSets.Count
        ? config.carSets[_idSet]
        : null;

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        _idCar = idCar;
        _idSet = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(idCar).carInstallCarSet : 0;
        Initialization();
    }

    public void OnAnyGarageBuyCell(GarageEntity entity) => Initialization();

    public void OnAnyUpdateCarInstallUpgrade(GarageEntity entity, ETypeUpgrade typeUpgrade, int index, bool showNewUpgrade) => Initialization();

    public void OnAnyGarageBuyCarSet(GarageEntity entity, int idCar, int idSet, int idItem)
    {
        Initialization();
        // The listener stays registered while the window is disabled, so this can arrive then; the
        // slots are still refreshed, but a coroutine needs an active object, so the highlight and
        // sound are skipped.
        if (!isActiveAndEnabled)
            return;
        var upgrades = FindObjectOfType<CarUpgradeController>();
        var piece = upgrades?.GetCarSet(idSet, idItem);
        if (piece == null)
            return;
        StartCoroutine(HighlightTheObject(piece, 2f));
        Game.Contexts.sound.CreateEntity().AddAudioManager(Audio.Action.Welding, AudioManagerComponent.ETypePlaySound.Play, false, false);
    }

    public void Initialization()
    {
        if (!Game.Progress.IsOpen)
            return;
        // Runs before the slots are filled, so a cell whose level has just been reached is drawn
        // open in this same pass.
        CheckOpenCell();
        var set = Set;
        var car = Game.Progress.CarsData.GetCar(_idCar);
        for (var i = 0; i < _items.Count; i++)
        {
            var slot = _items[i];
            // Slots past the end of the set are hidden: with 6 slots and 4 items, slots 4 and 5
            // go. Without a set they are all hidden.
            var has = set != null && i < set.allItemsSet.Count;
            slot.gameObject?.SetActive(has);
            if (!has)
                continue;
            var item = set!.allItemsSet[i];
            var open = car.carCell.GetCell(i).open;
            // Level 0 in the saved set means not bought; any other level counts as bought.
            var bought = car.GetCarSets(_idSet).GetObj(i).level != 0;
            slot.Fill(Game, item, open, bought, SCRUpgradePriceConfig.Of(Game)?.GetPriceCell(_idCar, i));
        }
    }

    /// <summary>Opens, for good, every closed cell the car's level has reached.</summary>
    public void CheckOpenCell()
    {
        // Reads the saved car without checking Progress.IsOpen, so progress must already be open,
        // as Initialization ensures.
        var set = Set;
        if (set == null)
            return;
        var car = Game.Progress.CarsData.GetCar(_idCar);
        for (var i = 0; i < set.allItemsSet.Count; i++)
        {
            var cell = car.carCell.GetCell(i);
            // A cell with no price entry is skipped and stays closed.
            if (cell.open || SCRUpgradePriceConfig.Of(Game)?.GetPriceCell(_idCar, i) is not { } price)
                continue;
            // The car's level is compared one higher than stored: a cell that needs 3 opens once
            // GetCurrentUpgradeLevel is 2.
            if (price.needCarLevelToOpen <= car.GetCurrentUpgradeLevel + 1)
                cell.open = true;
        }
    }

    /// <summary>Buys the item of a cell in its own currency; a shortfall takes nothing and says what is missing.</summary>
    public void PlayerBuySetItem(int item)
    {
        var set = Set;
        if (set == null || item < 0 || item >= set.allItemsSet.Count || !Game.Progress.IsOpen)
            return;
        var entry = set.allItemsSet[item];
        // The cast drops any fraction, and this whole number is used for both the check and the
        // shortfall window.
        var price = (int)entry.price;
        var shop = Game.Progress.ShopData;
        var crystals = entry.typePrice == SCRSet.ETypePrice.prem;
        var have = crystals ? shop.PremMoney : shop.Money;
        // An exact balance is enough: 100 against a price of 100 goes on to the request, 99 shows
        // a shortfall.
        if (have < price)
        {
            (shortfall ?? CommonShortfallWindow.Instance).Show(crystals ? GarageShortfall.Crystals : GarageShortfall.Coins, have, price);
            return;
        }
        Game.Contexts.garage.CreateEntity().AddGarageBuyCarSetRequest(_idCar, _idSet, item);
    }

    /// <summary>Opens a closed cell at once for crystals; a shortfall takes nothing and says what is missing.</summary>
    public void PlayerBuyCell(int cell)
    {
        Debug.Log("player buy cell " + cell);
        var price = SCRUpgradePriceConfig.Of(Game)?.GetPriceCell(_idCar, cell);
        if (price == null)
        {
            Debug.LogError("cell null");
            return;
        }
        var shop = Game.Progress.ShopData;
        if (shop.PremMoney < price.skipLock)
        {
            (shortfall ?? CommonShortfallWindow.Instance).Show(GarageShortfall.Crystals, shop.PremMoney, price.skipLock);
            return;
        }
        // Nothing is deducted or opened here; the slot is redrawn when OnAnyGarageBuyCell arrives.
        Game.Contexts.garage.CreateEntity().AddGarageBuyCellRequest(_idCar, cell);
    }

    /// <summary>Shows a cell's item on the car from its own camera; the same cell again, or back, ends it.</summary>
    public void PlayerShowPreview(int cell)
    {
        var garage = Game.Contexts.garage;
        if (!garage.hasCarGarageCameraPreview)
        {
            Debug.LogError("car garage camaera preview is null");
            return;
        }
        // Asking for the shown cell turns into -1, which means no preview. With _idShow at 2,
        // pressing 2 ends the preview, while pressing 3 moves it to 3.
        if (cell == _idShow)
            cell = -1;
        var before = _idShow;
        _idShow = cell;
        // Kept in a field so that the same delegate is registered and later removed.
        _backClick ??= BackClick;
        // The back handler is touched only when a preview starts or ends; moving from cell 2 to
        // cell 3 leaves it registered. Removing before registering keeps it from being added
        // twice.
        if (before < 0 && cell >= 0)
        {
            InputBackManager.RemoveBackClickAction(_backClick);
            InputBackManager.RegisterBackClickAction(_backClick);
        }
        else if (before >= 0 && cell < 0)
            InputBackManager.RemoveBackClickAction(_backClick);
        garage.carGarageCameraPreview.carCameraPreview?.ShowVirtualCameras(cell);
        garage.ReplaceCarGaragePreviewCar(cell);
        // Leaves only the shown cell's toggle on, or none for -1. Setting them without
        // notification matters, since a notified change would call this method again and flip the
        // preview.
        for (var i = 0; i < _items.Count; i++)
            _items[i].togglePreview?.SetIsOnWithoutNotify(i == cell);
    }

    /// <summary>Back during a preview ends it.</summary>
    public void BackClick()
    {
        foreach (var slot in _items)
            slot.togglePreview?.SetIsOnWithoutNotify(false);
        // With no preview running there is nothing to end, and the guard avoids resetting the
        // camera and preview component needlessly.
        if (_idShow >= 0)
            PlayerShowPreview(_idShow);
    }

    /// <summary>Lights a bought item's outline for <paramref name="time"/> seconds.</summary>
    public static IEnumerator HighlightTheObject(SceneObject piece, float time)
    {
        // The materials are collected once so that the ones lit here are exactly the ones switched
        // off at the end.
        var materials = new List<Material>();
        foreach (var renderer in piece.GetComponentsInChildren<MeshRenderer>(true))
            materials.AddRange(renderer.materials);
        foreach (var material in materials)
            material.EnableKeyword(Material.OutlineKeyword);
        var elapsed = 0f;
        // Waits whole frames until elapsed passes time, so it can overrun slightly: with time 2
        // and frames of 0.5 s it ends at 2.5. Even a time of 0 lasts one frame.
        while (elapsed <= time)
        {
            yield return null;
            elapsed += Time.deltaTime;
        }
        foreach (var material in materials)
            material.DisableKeyword(Material.OutlineKeyword);
    }
}
