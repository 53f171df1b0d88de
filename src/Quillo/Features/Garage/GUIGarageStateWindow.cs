using Quillo.Features.Menu;

namespace Quillo.Features.Garage;

/// <summary>
/// A window of the garage of one car with no behaviour of its own. One that <see cref="registersBack"/> closes on
/// the back key like any menu window; the plain view under the state windows does not, so back from it leaves the
/// garage of the car instead.
/// </summary>
public sealed class GUIGarageStateWindow : GUIModalWindow
{
    public bool registersBack = true;

    public override bool UseFocus => false;

    public override bool ActiveWindow
    {
        get => base.ActiveWindow;
        set
        {
            if (registersBack)
                base.ActiveWindow = value;
            else if (gameObject.activeSelf != value)
                gameObject.SetActive(value);
        }
    }
}
