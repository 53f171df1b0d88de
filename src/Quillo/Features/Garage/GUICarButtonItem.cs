using System.Globalization;
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Features.Offers;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// One car of the car choice strip: its name, its level or its lock and blueprints, a mark while it has an upgrade
/// the player can pay for, the marks of a season event's car access, and the selection ring. Reaching it
/// with the arrow keys or the pad shows its car, as a click does.
/// </summary>
public sealed class GUICarButtonItem : Behaviour, ISelectHandler
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? button, Image? background, Image? ring, Text? carNameField, Text? lockField,
        Text? ratingField, SceneObject? upgradeMark, SceneObject? offerMark, Text? offerTimerField,
        SceneObject? temporaryAccessMark, SceneObject? eventLockedMark, Button? lockButton)
    {
        this.button = button;
        this.background = background;
        this.ring = ring;
        this.carNameField = carNameField;
        this.lockField = lockField;
        this.ratingField = ratingField;
        this.upgradeMark = upgradeMark;
        this.offerMark = offerMark;
        this.offerTimerField = offerTimerField;
        this.temporaryAccessMark = temporaryAccessMark;
        this.eventLockedMark = eventLockedMark;
        this.lockButton = lockButton;
    }

    public Action? OnNavigatedTo;

    public int id;
    public int @class;

    /// <summary>Locked for the race being started: it needs another car.</summary>
    public bool notAvailableItems;

    /// <summary>The car the race being started needs, while this one is locked for it.</summary>
    public int idNotAvailableCar = -1;
    public Button? button;

    /// <summary>Shown over a car locked for the race: pressing it says which car the race needs.</summary>
    public Button? lockButton;
    public Image? background;
    public Image? ring;
    public Text? carNameField;

    /// <summary>The line under the name: the level of an open car, the lock and blueprints of a locked one.</summary>
    public Text? lockField;
    public Text? ratingField;
    public Color colorMaxRating = new(0xFF / 255f, 0xB0 / 255f, 0x20 / 255f);

    /// <summary>Shown while the car has an upgrade the player can pay for.</summary>
    public SceneObject? upgradeMark;

    /// <summary>The half-price mark and the time left of the car's offer (hours:minutes:seconds), shown while the offer runs.</summary>
    public SceneObject? offerMark;
    public Text? offerTimerField;

    /// <summary>On a closed car the season event being played takes in: it is lent for the event.</summary>
    public SceneObject? temporaryAccessMark;

    /// <summary>On a closed car the season event being played takes in but does not lend: it must be opened first.</summary>
    public SceneObject? eventLockedMark;

    private int _frames;
    private bool _selected;
    private (bool Open, int Blueprints, int Level) _shown = (false, -1, -1);

    public void Initialization(bool selected)
    {
        _selected = selected;
        var stored = Game.Progress.IsOpen ? Game.Progress.CarsData.GetCar(id) : null;
        _shown = Stored(stored);
        var open = stored is { IsOpen: true };
        // In a season event that lends cars a closed car races as an open one does.
        var usable = open || LentCars.Lending(Game);
        var covered = !open && LentCars.EventCovers(Game, id);
        temporaryAccessMark?.SetActive(covered && usable);
        eventLockedMark?.SetActive(covered && !usable);
        if (lockField != null)
        {
            var (text, colour) = StateLine(stored, usable);
            lockField.text = text;
            lockField.color = colour;
        }
        if (ratingField != null)
            ratingField.text = GUIPlayerCarRating.RatingText(Game, id, colorMaxRating);
        upgradeMark?.SetActive(!notAvailableItems && GUIGarageUpgradeManager.CarHasUpgrade(Game, id));
        if (button != null)
            button.interactable = !notAvailableItems;
        lockButton?.gameObject.SetActive(notAvailableItems);
        if (carNameField != null)
            carNameField.color = usable ? UiFactory.TextPrimary : UiFactory.TextSecondary;
        if (ring != null)
            ring.gameObject.SetActive(selected);
        if (background != null)
            background.color = selected ? UiFactory.Line : UiFactory.Raised;
        ShowOfferTimer();
    }

    // The offer's clock: every tenth frame (and the first), hidden once the offer is over.
    // Blueprints bought, a level paid or a car opened elsewhere (the shop, a chest) show on the strip at once.
    protected override void Update()
    {
        if (_frames++ % 10 != 0)
            return;
        ShowOfferTimer();
        if (Game.Progress.IsOpen && Stored(Game.Progress.CarsData.GetCar(id)) != _shown)
            Initialization(_selected);
    }

    private static (bool Open, int Blueprints, int Level) Stored(ProgressCokies.CarItem? stored) =>
        stored is null ? (false, 0, 0) : (stored.IsOpen, stored.carBlueprint, stored.GetCurrentUpgradeLevel);

    private void ShowOfferTimer()
    {
        if (offerMark == null)
            return;
        var left = HalfCarOffers.TimeLeft(Game, id);
        var shown = left > TimeSpan.Zero;
        if (offerMark.activeSelf != shown)
            offerMark.SetActive(shown);
        if (shown && offerTimerField != null)
            Quillo.Shared.Core.Helpers.Convertors.ShowTimeNotLocalization(offerTimerField, Math.Floor(left.TotalSeconds), "-50%  ");
    }

    private (string Text, Color Colour) StateLine(ProgressCokies.CarItem? stored, bool usable)
    {
        if (notAvailableItems)
            return (Localized("NOT THIS RACE"), UiFactory.TextSecondary);
        if (usable)
        {
            var levels = SCRCars.Of(Game)?.GetCar(id).Config?.upgrades.Count ?? 0;
            return (string.Format(CultureInfo.InvariantCulture, Localized("Level {0}/{1}"), (stored?.GetCurrentUpgradeLevel ?? 0) + 1, levels),
                UiFactory.TextSecondary);
        }
        // A car opened with blueprints shows how many the player holds, and says when they are enough.
        var need = SCRUpgradePriceConfig.Of(Game)?.GetCardCar(id) ?? -1;
        var have = stored?.carBlueprint ?? 0;
        if (need > 0 && have >= need)
            return (Localized("READY TO OPEN"), UiFactory.Accent);
        if (need > 0)
            return (string.Format(CultureInfo.InvariantCulture, Localized("LOCKED") + "  {0}/{1}", have, need), UiFactory.TextSecondary);
        return (Localized("LOCKED"), UiFactory.TextSecondary);
    }

    /// <summary>Locks the car for the race being started, which needs <paramref name="idCar"/>.</summary>
    public void ItemNotAvailable(int idCar)
    {
        idNotAvailableCar = idCar;
        notAvailableItems = true;
    }

    public void UnlockItem()
    {
        notAvailableItems = false;
        idNotAvailableCar = -1;
    }

    /// <summary>Says, over the car, which car the race needs.</summary>
    public void ClickToNotAvailableItems() =>
        Game.Contexts.ui.CreateEntity().AddCrossmenuLockItem(transform.position, SCRRaceHelpConfig.ETypeHelp.EventNeedCar,
            idNotAvailableCar, 0);

    private bool _lockBound;

    protected override void Start()
    {
        if (_lockBound)
            return;
        _lockBound = true;
        lockButton?.onClick.AddListener(ClickToNotAvailableItems);
    }

    private static string Localized(string key) => Quillo.Shared.Core.Helpers.Convertors.Localize(key);

    public void OnSelect(BaseEventData eventData)
    {
        if (EventSystem.current is { selectedByNavigation: true })
            OnNavigatedTo?.Invoke();
    }

    /// <summary>Horizontal place of the button in the strip, in canvas units.</summary>
    public float X => gameObject.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f;
}
