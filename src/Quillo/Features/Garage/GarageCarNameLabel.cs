using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>The name of the car the garage shows.</summary>
public sealed class GarageCarNameLabel : Behaviour, IAnyChangeGarageCarListener
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Text? text)
    {
        this.text = text;
    }

    public Text? text;

    protected override void Awake() =>
        Contexts.sharedInstance.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    protected override void OnEnable() => GarageCurrentCar.Replay(this);

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        if (text != null)
            text.text = GUISelectedCar.CarName(idCar, SCRCars.Instance?.GetCar(idCar).Config);
    }
}
