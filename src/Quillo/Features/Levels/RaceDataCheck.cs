using Quillo.Shared.Config;
using Quillo.Progress;

namespace Quillo.Features.Levels;

/// <summary>
/// The configuration check of the race about to be loaded: its level (mission, arena, season stage or test drive)
/// and the car the player drives in it. The scene loader asks before it leaves the menu, so a level or car that names
/// a missing template, model or rival is refused with its file and field instead of racing with pieces missing.
/// </summary>
public static class RaceDataCheck
{
    /// <summary>What is wrong with the data of the race that loading <paramref name="scene"/> starts in <paramref name="game"/>; empty for any other load.</summary>
    public static IReadOnlyList<string> ProblemsFor(Quillo.Game.QuilloGame game, string scene)
    {
        var global = game.Contexts.global;
        if (!global.hasMissionAndSave || global.missionAndSave.config is not { } level || level.sceneName != scene)
            return Array.Empty<string>();
        var problems = new List<string>();
        var car = PlayerCar(game, level, problems);
        problems.AddRange(LevelValidator.CheckRace(game, level, car));
        return problems;
    }

    // The car the race's creation systems will build: the lesson's car, the test drive's, or the chosen one.
    private static SCRPlayerCarConfig? PlayerCar(Quillo.Game.QuilloGame game, SCRBaseLevelConfig level, List<string> problems)
    {
        var global = game.Contexts.global;
        var cars = SCRCars.Of(game);
        if (cars == null || level is SCRTutorialConfig)
            return null;
        if (global.hasTutorial)
            return cars.TutorialCarConfig;
        int? id = global.hasPlayerTryCar ? global.playerTryCar.idSelectedCar
            : game.Progress.IsOpen ? game.Progress.ProgressData.chosenCar : null;
        if (id is not { } carId)
            return null;
        try
        {
            return cars.GetCar(carId).Config;
        }
        catch (KeyNotFoundException e)
        {
            problems.Add(SCRCars.ResourcePath + ".json: " + e.Message);
            return null;
        }
    }
}
