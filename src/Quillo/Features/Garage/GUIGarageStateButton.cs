using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>A button that opens one window of the garage of one car.</summary>
public sealed class GUIGarageStateButton : Behaviour
{
    public Button? btn;
    public GarageStateComponent.eGarageState currentState;

    protected override void Start() => btn?.onClick.AddListener(Click);

    public void Click() => Contexts.sharedInstance.garage.ReplaceGarageState(currentState);
}
