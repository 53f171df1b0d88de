using Quillo.Shared.Config;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// Cars lent for a season event. While an event whose configuration lets closed cars race is being played, the
/// player may take a car they have not opened into its races. The car is lent for that event only: everywhere else
/// the chosen car is one of the player's own.
/// </summary>
public static class LentCars
{
    // What this keeps for one run belongs to the running game: each game has its own.
    private static Holder Held(QuilloGame game) => game.State<Holder>();

    private sealed class Holder
    {
        public int OwnCar = -1;
    }

    // The player's own car chosen before a lent one was taken; -1 when none was remembered (a fresh start).

    private static GlobalContext Global(QuilloGame game) => game.Contexts.global;

    /// <summary>A season event is being played whose configuration lets closed cars race.</summary>
    public static bool Lending(QuilloGame game) => Global(game).hasSuperLevel && Global(game).superLevel.configEvent is { CanUseClosedCar: true };

    /// <summary>
    /// Whether the car rule of the season event being played takes in <paramref name="idCar"/>: any car, a car of
    /// one of the rule's classes, or the one car it names. False outside a season event.
    /// </summary>
    public static bool EventCovers(QuilloGame game, int idCar)
    {
        if (!Global(game).hasSuperLevel || Global(game).superLevel.configEvent is not { } season)
            return false;
        return season.carType switch
        {
            SCRChapterItemConfig.ETypePlayCar.all => true,
            SCRChapterItemConfig.ETypePlayCar.carClass => season.playCarType is PlayerClassCar classes &&
                                                          SCRCars.Of(game)?.CarClasses.FirstOrDefault(c => c.Cars.Any(car => car.Id == idCar)) is { } carClass &&
                                                          classes.classCar.Contains(carClass.Id),
            SCRChapterItemConfig.ETypePlayCar.car => season.playCarType is PlayerCurrectCar only && only.idCar == idCar,
            _ => false,
        };
    }

    /// <summary>Makes <paramref name="idCar"/> the chosen car, remembering the player's own car when it is a lent one.</summary>
    public static void Choose(QuilloGame game, int idCar)
    {
        if (!game.Progress.IsOpen)
            return;
        var progress = game.Progress.ProgressData;
        if (!Open(game, idCar) && Open(game, progress.chosenCar))
            Held(game).OwnCar = progress.chosenCar;
        progress.chosenCar = idCar;
    }

    /// <summary>
    /// Gives a lent car back: when the chosen car is not open and no lending event is being played (or
    /// <paramref name="evenWhileLending"/>), the player's own car chosen before it is chosen again, or, when that is
    /// not known, the first open car of the catalogue. True when the chosen car changed.
    /// </summary>
    public static bool GiveBack(QuilloGame game, bool evenWhileLending = false)
    {
        if (!game.Progress.IsOpen || (Lending(game) && !evenWhileLending))
            return false;
        var progress = game.Progress.ProgressData;
        if (Open(game, progress.chosenCar))
            return false;
        var own = Held(game).OwnCar >= 0 && Open(game, Held(game).OwnCar) ? Held(game).OwnCar : FirstOpenCar(game);
        if (own < 0)
            return false;
        progress.chosenCar = own;
        Held(game).OwnCar = -1;
        game.Progress.Save();
        return true;
    }

    private static bool Open(QuilloGame game, int idCar) => game.Progress.CarsData.GetCar(idCar).IsOpen;

    private static int FirstOpenCar(QuilloGame game)
    {
        if (SCRCars.Of(game) is { } cars)
            foreach (var car in cars.Cars)
                if (Open(game, car.Id))
                    return car.Id;
        return -1;
    }
}
