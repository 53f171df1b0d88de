using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>A button that switches the garage to one of its halves.</summary>
public sealed class GUIGarageChooseStateButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    public Button? btn;
    public GarageMainState.eState currentState;

    protected override void Start() => btn?.onClick.AddListener(Click);

    public void Click() => Game.Contexts.garage.ReplaceGarageMainState(currentState);
}
