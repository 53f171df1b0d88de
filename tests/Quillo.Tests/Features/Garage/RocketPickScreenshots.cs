using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Features.Menu;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Garage;

/// <summary>
/// The garage's rocket window drawn in a real window at 16:9 and 4:3 sizes: the garage with its rocket panel, a
/// rocket on its stand, and the equipped one. With QUILLO_ROCKET_SHOTS set to a folder the pictures are kept there
/// for a person to look at.
/// </summary>
public sealed class RocketPickScreenshots : WindowJourneyTest
{
    private string _size = "";

    private Texture2D Shoot(string name) => Shoot(_size + "-" + name, "rockets", "QUILLO_ROCKET_SHOTS", 200);

    [WindowFact]
    public void The_rocket_window_draws_at_1280x720() => DrawAt(1280, 720);

    [WindowFact]
    public void The_rocket_window_draws_at_1920x1080() => DrawAt(1920, 1080);

    [WindowFact]
    public void The_rocket_window_draws_at_1024x768() => DrawAt(1024, 768);

    private void DrawAt(int width, int height)
    {
        _size = width + "x" + height;
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo rockets");
        try
        {
            StartGame();
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Progress.raceTutorial.showUpgradeCar = Progress.raceTutorial.showUltimateUpgrade = Progress.raceTutorial.showStartButton = true;
            ProgressCokies.ShopData.Money = 20000;
            Frames(30);
            Click("Garage");
            Frames(30);
            if (FindButton("Rockets") == null)
                Click("Take this car");
            Frames(10);
            Shoot("garage");
            Click("Rockets");
            Frames(10);
            var first = Shoot("standard");
            Click("<");
            Frames(60);
            var homing = Shoot("homing");
            // The stand shows the rocket chosen: the picture changes with it.
            Assert.NotEqual(Colours(first), Colours(homing));
            Click("BUY");
            Click("EQUIP");
            Frames(10);
            Shoot("homing-equipped");
            Click("Close");
            Frames(10);
            Shoot("garage-equipped");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    private static int Colours(Texture2D shot)
    {
        var colours = new HashSet<int>();
        foreach (var p in shot.Pixels)
            colours.Add(p.r << 16 | p.g << 8 | p.b);
        return colours.Count;
    }
}
