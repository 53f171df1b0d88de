using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The car the garage shows now. A screen that opens after the car was announced replays the announcement to
/// itself, so it never shows the car before.
/// </summary>
public static class GarageCurrentCar
{
    public static bool TryGet(QuilloGame game, out int idCar)
    {
        var garage = game.Contexts.garage;
        idCar = garage.hasChangeGarageCar ? garage.changeGarageCar.idCar : -1;
        return garage.hasChangeGarageCar;
    }

    public static void Replay(QuilloGame game, IAnyChangeGarageCarListener listener)
    {
        var garage = game.Contexts.garage;
        if (garage.hasChangeGarageCar)
            listener.OnAnyChangeGarageCar(garage.changeGarageCarEntity!, garage.changeGarageCar.idCar);
    }
}
