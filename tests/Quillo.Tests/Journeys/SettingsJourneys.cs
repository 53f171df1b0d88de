using Quillo.Core.Scenes;
using Quillo.Engine.Input;

namespace Quillo.Tests.Journeys;

public sealed class SettingsJourneys : JourneyTest
{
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
        Click("Options");
        Frames(10);
        log.AppendLine("options :: " + string.Join(" | ", VisibleTexts()));
        System.IO.File.WriteAllText("/tmp/i26/scratch/explore.txt", log.ToString() + "\n" + LastLog(20));
    }
}
