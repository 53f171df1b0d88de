using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>The mouse wheel over the car strip scrolls the strip, a car width per notch, and leaves the camera alone.</summary>
public sealed class GarageCarStripScroll : Behaviour, IScrollHandler
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(GUIChooseCar? chooseCar)
    {
        this.chooseCar = chooseCar;
    }

    public GUIChooseCar? chooseCar;

    /// <summary>Canvas units the strip moves per wheel notch.</summary>
    public float unitsPerNotch = 196f;

    public void OnScroll(PointerEventData eventData)
    {
        var notches = eventData.scrollDelta.Y != 0f ? eventData.scrollDelta.Y : eventData.scrollDelta.X;
        chooseCar?.Scroll(notches * unitsPerNotch);
    }
}
