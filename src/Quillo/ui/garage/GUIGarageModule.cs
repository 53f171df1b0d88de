using Quillo.Ecs.Garage;
using Quillo.Engine;

namespace Quillo.Ui.Garage;

/// <summary>Shows the windows of the garage half that <see cref="GarageMainState"/> names and hides the others.</summary>
public sealed class GUIGarageModule : Behaviour, IAnyGarageMainStateListener
{
    public List<GarageModule> allModules = new();
    private GarageContext? _uiContext;

    protected override void Awake()
    {
        _uiContext = Contexts.sharedInstance.garage;
        _uiContext.CreateEntity().AddAnyGarageMainStateListener(new List<IAnyGarageMainStateListener> { this });
    }

    // The garage opens on the car choice unless something asked for another half first.
    protected override void Start()
    {
        var garage = _uiContext ?? Contexts.sharedInstance.garage;
        if (garage.hasGarageMainState)
            OnAnyGarageMainState(garage.garageMainStateEntity!, garage.garageMainState.state);
        else
            garage.ReplaceGarageMainState(GarageMainState.eState.Choose);
    }

    public GarageMainState.eState State =>
        _uiContext is { hasGarageMainState: true } ? _uiContext.garageMainState.state : GarageMainState.eState.Choose;

    public void OnAnyGarageMainState(GarageEntity entity, GarageMainState.eState state)
    {
        foreach (var module in allModules)
            module.window?.SetActive(module.state == state);
    }

    /// <summary>Back from the garage of one car to the car choice.</summary>
    public void ToChooseCars() => (_uiContext ?? Contexts.sharedInstance.garage).ReplaceGarageMainState(GarageMainState.eState.Choose);
}
