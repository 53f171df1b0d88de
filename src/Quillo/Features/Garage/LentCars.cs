using Quillo.Shared.Config;

namespace Quillo.Features.Garage;

/// <summary>
/// Cars lent for a season event. While an event whose configuration lets closed cars race is being played, the
/// player may take a car they have not opened into its races. The car is lent for that event only: everywhere else
/// the chosen car is one of the player's own.
/// </summary>
public static class LentCars
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held => Quillo.Game.QuilloGame.Current.State<Holder>();

    private sealed class Holder
    {
        public int OwnCar = -1;
    }

    // The player's own car chosen before a lent one was taken; -1 when none was remembered (a fresh start).

    private static GlobalContext Global => Contexts.sharedInstance.global;

    /// <summary>A season event is being played whose configuration lets closed cars race.</summary>
    public static bool Lending => Global.hasSuperLevel && Global.superLevel.configEvent is { CanUseClosedCar: true };

    /// <summary>
    /// Whether the car rule of the season event being played takes in <paramref name="idCar"/>: any car, a car of
    /// one of the rule's classes, or the one car it names. False outside a season event.
    /// </summary>
    public static bool EventCovers(int idCar)
    {
        if (!Global.hasSuperLevel || Global.superLevel.configEvent is not { } season)
            return false;
        return season.carType switch
        {
            SCRChapterItemConfig.ETypePlayCar.all => true,
            SCRChapterItemConfig.ETypePlayCar.carClass => season.playCarType is PlayerClassCar classes &&
                                                          SCRCars.Instance?.CarClasses.FirstOrDefault(c => c.Cars.Any(car => car.Id == idCar)) is { } carClass &&
                                                          classes.classCar.Contains(carClass.Id),
            SCRChapterItemConfig.ETypePlayCar.car => season.playCarType is PlayerCurrectCar only && only.idCar == idCar,
            _ => false,
        };
    }

    /// <summary>Makes <paramref name="idCar"/> the chosen car, remembering the player's own car when it is a lent one.</summary>
    public static void Choose(int idCar)
    {
        if (!ProgressCokies.IsOpen)
            return;
        var progress = ProgressCokies.ProgressData;
        if (!Open(idCar) && Open(progress.chosenCar))
            Held.OwnCar = progress.chosenCar;
        progress.chosenCar = idCar;
    }

    /// <summary>
    /// Gives a lent car back: when the chosen car is not open and no lending event is being played (or
    /// <paramref name="evenWhileLending"/>), the player's own car chosen before it is chosen again, or, when that is
    /// not known, the first open car of the catalogue. True when the chosen car changed.
    /// </summary>
    public static bool GiveBack(bool evenWhileLending = false)
    {
        if (!ProgressCokies.IsOpen || (Lending && !evenWhileLending))
            return false;
        var progress = ProgressCokies.ProgressData;
        if (Open(progress.chosenCar))
            return false;
        var own = Held.OwnCar >= 0 && Open(Held.OwnCar) ? Held.OwnCar : FirstOpenCar();
        if (own < 0)
            return false;
        progress.chosenCar = own;
        Held.OwnCar = -1;
        ProgressCokies.Save();
        return true;
    }

    private static bool Open(int idCar) => ProgressCokies.CarsData.GetCar(idCar).IsOpen;

    private static int FirstOpenCar()
    {
        if (SCRCars.Instance is { } cars)
            foreach (var car in cars.Cars)
                if (Open(car.Id))
                    return car.Id;
        return -1;
    }
}
