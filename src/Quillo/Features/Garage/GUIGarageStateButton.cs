using Quillo.Features.Garage;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>A button that opens one window of the garage of one car.</summary>
public sealed class GUIGarageStateButton : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Button? btn, GarageStateComponent.eGarageState currentState)
    {
        this.btn = btn;
        this.currentState = currentState;
    }

    public Button? btn;
    public GarageStateComponent.eGarageState currentState;

    protected override void Start() => btn?.onClick.AddListener(Click);

    public void Click() => Game.Contexts.garage.ReplaceGarageState(currentState);
}
