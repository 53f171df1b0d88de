namespace Quillo.Features.Garage;

/// <summary>
/// The car the garage shows now. A screen that opens after the car was announced replays the announcement to
/// itself, so it never shows the car before.
/// </summary>
public static class GarageCurrentCar
{
    public static bool TryGet(out int idCar)
    {
        var garage = Contexts.sharedInstance.garage;
        idCar = garage.hasChangeGarageCar ? garage.changeGarageCar.idCar : -1;
        return garage.hasChangeGarageCar;
    }

    public static void Replay(IAnyChangeGarageCarListener listener)
    {
        var garage = Contexts.sharedInstance.garage;
        if (garage.hasChangeGarageCar)
            listener.OnAnyChangeGarageCar(garage.changeGarageCarEntity!, garage.changeGarageCar.idCar);
    }
}
