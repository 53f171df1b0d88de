using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage's car alone, the window of the rotate state: while it is open the car stands in the middle of the
/// screen, and when it closes the view eases back to where it stood when it opened.
/// </summary>
public sealed class GUIRotateCarWindow : GUIModalWindow
{
    public GUIRotateCar? _rotateCar;

    /// <summary>Takes the garage's one view of the car, which this moves.</summary>
    public void SetupRotateCar(GUIRotateCar? rotateCar) => _rotateCar = rotateCar;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            var was = base.ActiveWindow;
            base.ActiveWindow = value;
            if (!was && value)
                _rotateCar?.EnableWindow();
            else if (was && !value)
                _rotateCar?.DisableWindow();
        }
    }
}
