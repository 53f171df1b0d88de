using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Dresses a display copy of a player's car (the finish scene's) as the player left it in the garage: its car-set
/// pieces, the kit pieces of its stored levels, its skin and flag, and its body and wheel paint. A model without one
/// of these parts simply goes without it.
/// </summary>
public static class DisplayCarDressing
{
    /// <summary>The kit controller of the dressed car (its pieces live under the car's graphics), or none.</summary>
    public static CarBodyKitController? Dress(SceneObject car, int idCar)
    {
        var game = QuilloGame.Of(car);
        var config = SCRCars.Of(game)?.GetCar(idCar).Config;
        if (config == null || !game.Progress.IsOpen)
            return null;
        var stored = game.Progress.CarsData.GetCar(idCar);
        car.GetComponent<CarUpgradeController>()?.LoadGamePlayUpgrades(idCar);

        CarBodyKitController? kit = null;
        if (car.GetComponent<VehicleController>()?.Graphics is { } graphics)
        {
            kit = new CarBodyKitController(config, graphics.gameObject, game);
            kit.EnableIdsKits(kit.ApplyToSavedCar(stored.idcar));
        }
        var paint = car.GetComponent<PaintCarMesh>();
        paint?.Initialization();
        if (car.GetComponent<CarCustomizationController>() is { } looks)
        {
            CarSkinAdditionalMesh.RegisterAll(car, looks);
            looks.CustomizationCarSkin(stored.textureInstall, stored.idcar);
            looks.CustomizationCarFlag(stored.flagInstall);
        }
        if (paint != null && config.CarColors is { } colors)
            paint.Paint(colors, stored.colorBody, stored.colorWheels);
        return kit;
    }
}
