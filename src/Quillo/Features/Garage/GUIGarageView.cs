using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The buttons of the garage of one car: the arrows step to the previous or next car, the arsenal shows only for an
/// open car, and the race button starts the race when a caller has said how.
/// </summary>
public sealed class GUIGarageView : Behaviour, IAnyChangeGarageCarListener, IAnyUpgradeCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? _changeCarLeft;
    public Button? _changeCarRigth;
    public Button? _arsenalBtn;
    public Button? _raceBtn;

    /// <summary>The way to the car choice; hidden from a player the choice is not offered to yet.</summary>
    public Button? _allCarsBtn;

    /// <summary>The buttons after the way to the car choice in its row: they close up when it is hidden.</summary>
    public List<RectTransform> _afterAllCars = new();
    public float _allCarsStep;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? changeCarLeft, Button? changeCarRigth, Button? allCarsBtn, float allCarsStep)
    {
        _changeCarLeft = changeCarLeft;
        _changeCarRigth = changeCarRigth;
        _allCarsBtn = allCarsBtn;
        _allCarsStep = allCarsStep;
    }

    private float _shift;

    public Action? OnRace;

    protected override void Start()
    {
        var ui = Game.Contexts.ui;
        _changeCarLeft?.onClick.AddListener(() => ui.CreateEntity().AddSelectedGarageCar(-1));
        _changeCarRigth?.onClick.AddListener(() => ui.CreateEntity().AddSelectedGarageCar(1));
        _raceBtn?.onClick.AddListener(() => OnRace?.Invoke());
        var listener = Game.Contexts.garage.CreateEntity();
        listener.AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });
        listener.AddAnyUpgradeCarListener(new List<IAnyUpgradeCarListener> { this });
    }

    // The first upgrade opens the car choice to a new player.
    public void OnAnyUpgradeCar(GarageEntity entity) => ShowAllCars();

    protected override void OnEnable() => ShowAllCars();

    // The way to the car choice for a player it is offered to; without it the rest of the row starts at its place.
    private void ShowAllCars()
    {
        var shown = !GUIChooseCar.SkipsChoice(Game);
        _allCarsBtn?.gameObject.SetActive(shown);
        var shift = shown ? 0f : -_allCarsStep;
        if (shift == _shift)
            return;
        foreach (var rect in _afterAllCars)
            rect.anchoredPosition = new System.Numerics.Vector2(rect.anchoredPosition.X + shift - _shift, rect.anchoredPosition.Y);
        _shift = shift;
    }

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        ShowAllCars();
        if (_arsenalBtn != null)
            _arsenalBtn.gameObject.SetActive(Game.Progress.IsOpen && Game.Progress.CarsData.GetCar(idCar).IsOpen);
    }

    public bool ActiveRaceButton
    {
        get => _raceBtn != null && _raceBtn.gameObject.activeSelf;
        set
        {
            if (_raceBtn != null && _raceBtn.gameObject.activeSelf != value)
                _raceBtn.gameObject.SetActive(value);
        }
    }

    public bool InteractableRaceButton
    {
        get => _raceBtn != null && _raceBtn.interactable;
        set
        {
            if (_raceBtn != null)
                _raceBtn.interactable = value;
        }
    }
}
