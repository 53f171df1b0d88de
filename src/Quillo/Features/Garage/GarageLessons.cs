using Quillo.Engine;
using Quillo.Shared.Platform.Store;
using Quillo.Features.Menu;
using ETypeTutorial = Quillo.Features.Menu.GUITutorialController.ETypeTutorial;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage's lessons go through the menu's tutorial overlay: a screen starts a step pointing at its own
/// elements, and hears the step's end as every screen does. Without the overlay (a garage built on its own) no step
/// starts, for nobody could ever end it.
/// </summary>
public static class GarageLessons
{
    /// <summary>Whether the menu's tutorial overlay is there to show a step.</summary>
    public static bool Available =>
        EngineObject.FindObjectOfType<CrossmenuController>() is { _tutorialOverlay: true }
        && EngineObject.FindObjectOfType<GUITutorialController>() != null;

    /// <summary>Whether a step is on screen now.</summary>
    public static bool Showing => EngineObject.FindObjectOfType<GUITutorialController>() is { IsShown: true };

    /// <summary>Starts <paramref name="step"/> pointing at <paramref name="lifted"/> (the first is the one to press).</summary>
    public static bool Start(QuilloGame game, ETypeTutorial step, params SceneObject?[] lifted)
    {
        if (!Available)
            return false;
        var objects = new List<SceneObject>();
        foreach (var item in lifted)
            if (item != null)
                objects.Add(item);
        var entity = game.Contexts.ui.CreateEntity();
        entity.AddTutorialObject(objects);
        entity.AddGUITutorial(step);
        return true;
    }

    /// <summary>Puts the overlay away once a lesson's last step is over.</summary>
    public static void End(QuilloGame game) => game.Contexts.ui.CreateEntity().isDisableTutorialState = true;

    /// <summary>Reports a lesson step as done.</summary>
    public static void Log(string step) => AnalyticsManager.LogEvent("Tutorial Crossmenu", "Complete", step);

    /// <summary>
    /// Whether a mission waits to be raced from the garage. A tutorial level (the first race, the rocket lesson) stays
    /// recorded after the player leaves it for the menu; it is no mission the garage races.
    /// </summary>
    public static bool MissionReady(QuilloGame game)
    {
        var global = game.Contexts.global;
        return global.hasMissionAndSave && global.missionAndSave.config is { } config && !global.hasTutorial
            && config is not Quillo.Shared.Config.SCRTutorialConfig && !IsTutorialLevel(game, config);
    }

    private static bool IsTutorialLevel(QuilloGame game, Quillo.Shared.Config.SCRBaseLevelConfig config)
    {
        if (ReferenceEquals(config, Quillo.Shared.Config.SCRAllLevelConfig.Of(game)?.GetTutorial))
            return true;
        if (Quillo.Shared.Config.SCRAllTutorialConfig.Of(game) is { } tutorial)
            foreach (var item in tutorial.tutorialLevels)
                if (ReferenceEquals(item.config, config))
                    return true;
        return false;
    }

    /// <summary>The stored one-time lesson flags; null while no progress is open.</summary>
    public static ProgressCokies.RaceTutorial? Flags(QuilloGame game) => game.Progress.IsOpen ? game.Progress.ProgressData.raceTutorial : null;
}
