using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>A button that switches the garage to one of its halves.</summary>
public sealed class GUIGarageChooseStateButton : Behaviour
{
    public Button? btn;
    public GarageMainState.eState currentState;

    protected override void Start() => btn?.onClick.AddListener(Click);

    public void Click() => Contexts.sharedInstance.garage.ReplaceGarageMainState(currentState);
}
