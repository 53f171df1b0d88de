using Quillo.Engine;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>Makes the announced garage car the player's chosen car, when it is open; a locked car is only shown.</summary>
public sealed class GarageChoisenCar : Behaviour, IAnyChangeGarageCarListener
{
    private QuilloGame Game => QuilloGame.Of(this);

    protected override void Awake() =>
        Game.Contexts.garage.CreateEntity()
            .AddAnyChangeGarageCarListener(new List<IAnyChangeGarageCarListener> { this });

    public void OnAnyChangeGarageCar(GarageEntity entity, int idCar)
    {
        if (Game.Progress.IsOpen && Game.Progress.CarsData.GetCar(idCar).IsOpen)
            Game.Progress.ProgressData.chosenCar = idCar;
    }
}
