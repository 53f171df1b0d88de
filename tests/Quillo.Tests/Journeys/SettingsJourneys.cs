/*
 * Walks a game from the splash through the pause screen, the menu, the career map and the garage
 * into a race, recording the texts on show at each stop. Explore runs the steps in order, since
 * each click needs the screen opened by the one before it. All stops append to one StringBuilder,
 * and from the map on Dump adds the active buttons too. The walk asserts nothing itself; its
 * result is the log written at the end.
 */
using Quillo.Core.Scenes;
using Quillo.Engine.Input;

namespace Quillo.Tests.Journeys;

public sealed class SettingsJourneys : JourneyTest
{
    private static void Dump(System.Text.StringBuilder log, string what)
    {
        var buttons = new List<string>();
        // A button named "Go" with the texts "Start" and "1" is logged as "Go=Start/1"; one
        // without texts ends at the "=".
        foreach (var b in Quillo.Engine.EngineObject.FindObjectsOfType<Quillo.Engine.UI.Button>())
            if (b.gameObject.activeInHierarchy) buttons.Add(b.gameObject.name + "=" + string.Join("/", Array.ConvertAll(b.gameObject.GetComponentsInChildren<Quillo.Engine.UI.Text>(), t => t.text)));
        log.AppendLine(what + " :: " + string.Join(" | ", VisibleTexts()));
        log.AppendLine(what + " buttons :: " + string.Join(" | ", buttons));
    }

    [Fact]
    public void Explore()
    {
        StartGame();
        RunUntil(() => SceneName != GameScenes.Splash, 2000);
        Frames(60);
        var log = new System.Text.StringBuilder();
        log.AppendLine(SceneName + " :: " + string.Join(" | ", VisibleTexts()));
        Frames(300);
        log.AppendLine("later :: " + SceneName + " :: " + string.Join(" | ", VisibleTexts()));
        Click("II");
        Frames(10);
        log.AppendLine("paused :: " + string.Join(" | ", VisibleTexts()));
        Click("SKIP TUTORIAL");
        Frames(10);
        log.AppendLine("skip :: " + string.Join(" | ", VisibleTexts()));
        Click("QUIT");
        RunUntil(() => SceneName == GameScenes.Crossmenu, 3000);
        Frames(60);
        log.AppendLine(SceneName + " :: " + string.Join(" | ", VisibleTexts()));
        Click("Career");
        Frames(30);
        log.AppendLine("career :: " + string.Join(" | ", VisibleTexts()));
        var buttons = new List<string>();
        foreach (var b in Quillo.Engine.EngineObject.FindObjectsOfType<Quillo.Engine.UI.Button>())
            if (b.gameObject.activeInHierarchy) buttons.Add(b.gameObject.name + "=" + string.Join("/", Array.ConvertAll(b.gameObject.GetComponentsInChildren<Quillo.Engine.UI.Text>(), t => t.text)));
        log.AppendLine("buttons :: " + string.Join(" | ", buttons));
        Click("OPEN");
        Frames(30);
        Dump(log, "map");
        Click("1");
        Frames(30);
        Dump(log, "point");
        Click("Start");
        Frames(60);
        Dump(log, "garage " + SceneName);
        Click("Race");
        // Waits for the menu scene to be left rather than for a named level; the scene reached is
        // logged in the label below.
        RunUntil(() => SceneName != GameScenes.Crossmenu, 3000);
        Frames(400);
        Dump(log, "race " + SceneName);
        Click("II");
        Frames(10);
        Dump(log, "pause");
        // Replaces the previous run's log, and needs the folder to exist already because
        // WriteAllText creates only the file.
        System.IO.File.WriteAllText("/tmp/i26/scratch/explore.txt", log.ToString() + "\n" + LastLog(20));
    }
}
