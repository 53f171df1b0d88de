using Quillo.Progress;
using Quillo.Game;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>
/// The stored record of the car the player races with, as the rage and booster rules read it. Without an open
/// progress every level reads 0 (no body kit).
/// </summary>
public static class PlayerCarRecord
{
    /// <summary>The level of the chosen car's current body kit.</summary>
    public static int ChosenBodyKitLevel(QuilloGame game) =>
        game.Progress.IsOpen ? game.Progress.CarsData.GetCar(game.Progress.ProgressData.chosenCar).CurrentBodyKit.Level : 0;

    /// <summary>The level of the chosen car's body kit number 0.</summary>
    public static int ChosenFirstBodyKitLevel(QuilloGame game) =>
        game.Progress.IsOpen ? game.Progress.CarsData.GetCar(game.Progress.ProgressData.chosenCar).GetBodyKit(0).Level : 0;

    /// <summary>The level of the current body kit of the car being driven: the try car when one is out, else the chosen car.</summary>
    public static int DrivenBodyKitLevel(QuilloGame game, GlobalContext global)
    {
        if (!game.Progress.IsOpen)
            return 0;
        var id = global.hasPlayerTryCar ? global.playerTryCar.idSelectedCar : game.Progress.ProgressData.chosenCar;
        return game.Progress.CarsData.GetCar(id).CurrentBodyKit.Level;
    }
}
