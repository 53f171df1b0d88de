using Quillo.Engine;

namespace Quillo.Features.Garage;

/// <summary>Makes the announced garage car the player's chosen car, when it is open; a locked car is only shown.</summary>
public sealed class GarageChoisenCar : Behaviour, IAnyChangeGarageCarListener
{
    protected override void Awake() =>
        Contexts.sharedInstance.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        if (ProgressCokies.IsOpen && ProgressCokies.CarsData.GetCar(idCar).IsOpen)
            ProgressCokies.ProgressData.chosenCar = idCar;
    }
}
