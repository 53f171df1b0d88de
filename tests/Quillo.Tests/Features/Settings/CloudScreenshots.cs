/*
 * Walks through the cloud folder screens in a real window and takes a picture at each stage, once
 * for each window size. Both tests call Draw, which starts the game, sets a folder through the
 * chooser, then alters the written copy so that a restart opens the choice between two progresses.
 * The steps build on each other: the choice needs a copy on disk, which exists only once a folder
 * has been accepted. The checks between pictures confirm that the expected screen is up.
 */
using System.Text.Json.Nodes;
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Progress;
using Quillo.Features.Settings;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The cloud folder's row, its chooser (folders listed, a refused folder) and the choice between two progresses, drawn
/// in a real window at two sizes. With QUILLO_CLOUD_SHOTS set to a folder the pictures are kept there.
/// </summary>
public sealed class CloudScreenshots : WindowJourneyTest
{
    private readonly string _sync = Directory.CreateTempSubdirectory("quillo-sync-").FullName;

    protected override void OnDispose()
    {
        // A folder that cannot be deleted at that moment is left behind rather than failing the
        // test.
        try
        {
            Directory.Delete(_sync, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [WindowFact]
    public void The_cloud_row_its_chooser_and_the_choice_draw_at_1280x720() => Draw(1280, 720);

    [WindowFact]
    public void The_cloud_row_its_chooser_and_the_choice_draw_at_1920x1080() => Draw(1920, 1080);

    private void Draw(int width, int height)
    {
        var size = width + "x" + height;
        // Hides the base method to add the size to each name, so the pictures of the two runs do
        // not overwrite each other.
        void Shoot(string name) => base.Shoot(name + "-" + size, "cloud", "QUILLO_CLOUD_SHOTS", 100);
        // Fills the chooser's list for its picture; Sync is also the folder chosen later.
        foreach (var name in new[] { "Documents", "Dropbox", "Games", "Music", "Pictures", "Sync", "Videos", "Work", "Zeta" })
            Directory.CreateDirectory(Path.Combine(_sync, name));
        var sync = Path.Combine(_sync, "Sync");
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        // The window has to be open before the game starts drawing, and in the finally block it
        // closes only after the game has quit.
        Rl.Raylib.InitWindow(width, height, "Quillo cloud");
        try
        {
            StartGame();
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => FindButton("Options") != null, 600));
            Frames(60);
            Click("Options");
            Frames(10);
            Click("ACCOUNT");
            Shoot("account-off");
            Click("SET FOLDER");
            var chooser = EngineObject.FindObjectOfType<CloudFolderWindow>()!;
            chooser.Browse(_sync);
            Frames(2);
            Shoot("chooser");
            // A bare name is refused even though a folder called Sync is in the listed one,
            // because the chooser wants a whole path.
            chooser._field!.SetTextWithoutNotify("Sync");
            Click("USE THIS FOLDER");
            Assert.True(Shows("Give the whole path"));
            Shoot("chooser-refused");
            chooser.Browse(sync);
            Click("USE THIS FOLDER");
            Assert.True(RunUntil(() => Shows("kept there from now on"), 30));
            Shoot("set-message");
            Click("OK");
            Frames(5);
            Shoot("account-set");

            // Another computer's copy: the same file with its own id and more coins, as a sync tool brings it.
            var copy = Path.Combine(sync, CloudFolderSaves.FileName);
            var root = JsonNode.Parse(File.ReadAllText(copy))!.AsObject();
            // The changed id makes the copy count as another computer's; the game does not offer
            // its own copy back.
            root["id"] = "other-computer";
            File.WriteAllText(copy, root.ToJsonString());
            // The coins are changed on this side, after the copy was written, so the copy keeps
            // the earlier amount.
            ProgressCokies.ShopData.Money = 123;
            Restart();
            WaitForScene(GameScenes.Crossmenu, 2400);
            // Also waits for the preloader to go, which could otherwise cover the choice in the
            // picture.
            Assert.True(RunUntil(() => EngineObject.FindObjectOfType<GUICloudSave>()?.ActiveWindow == true && !Quillo.Shared.Core.PreloaderGUI.Active, 600));
            Shoot("choice");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
