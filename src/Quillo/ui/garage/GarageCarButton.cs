using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Ui.Garage;

/// <summary>
/// One car of the car choice strip: its name, a lock for a car not yet opened, and the selection ring. Reaching it
/// with the arrow keys or the pad shows its car, as a click does.
/// </summary>
public sealed class GarageCarButton : Behaviour, ISelectHandler
{
    public Action? OnNavigatedTo;

    public int id;
    public int @class;

    /// <summary>Locked for the race being started: it needs another car.</summary>
    public bool notAvailableItems;
    public Button? button;
    public Image? background;
    public Image? ring;
    public Text? carNameField;
    public Text? lockField;

    public void Initialization(bool selected)
    {
        var open = ProgressCokies.IsOpen && ProgressCokies.CarsData.GetCar(id).IsOpen;
        if (lockField != null)
        {
            lockField.gameObject.SetActive(!open || notAvailableItems);
            lockField.text = notAvailableItems ? "NOT THIS RACE" : "LOCKED";
        }
        if (button != null)
            button.interactable = !notAvailableItems;
        if (carNameField != null)
            carNameField.color = open ? UiFactory.TextPrimary : UiFactory.TextSecondary;
        if (ring != null)
            ring.gameObject.SetActive(selected);
        if (background != null)
            background.color = selected ? UiFactory.Line : UiFactory.Raised;
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (EventSystem.current is { selectedByNavigation: true })
            OnNavigatedTo?.Invoke();
    }

    /// <summary>Horizontal place of the button in the strip, in canvas units.</summary>
    public float X => gameObject.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f;
}
