using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Settings;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The menu's settings pages and the options window drawn in a real window at two sizes, one picture each page.
/// With QUILLO_SETTINGS_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class SettingsPagesScreenshots : WindowJourneyTest
{
    private void Shoot(string name) => Shoot(name, "pages", "QUILLO_SETTINGS_SHOTS", 100);

    [WindowFact]
    public void The_settings_pages_and_the_options_window_draw_at_1280_by_720() => Draw(1280, 720);

    [WindowFact]
    public void The_settings_pages_and_the_options_window_draw_at_800_by_600() => Draw(800, 600);

    private void Draw(int width, int height)
    {
        OpenWindow(width, height, "Quillo settings pages");
        StartGame();
        Progress.useTutorial = true;
        Progress.raceTutorial.showCrossmenuCarrer = true;
        WaitForScene(GameScenes.Crossmenu, 2400);
        Assert.True(RunUntil(() => FindButton("Options") != null, 600));
        Frames(60);
        var size = width + "x" + height;
        Shoot("menu-" + size);
        Click("Quick settings");
        Shoot("general-" + size);
        foreach (var page in new[] { "CONTROLS", "GRAPHICS", "AUDIO", "LANGUAGE", "CREDITS", "RESET PROGRESS" })
        {
            Click(page);
            Shoot(page.ToLowerInvariant().Replace(' ', '-') + "-" + size);
            Tap(Key.Escape);
            Frames(20);
        }
        Tap(Key.Escape);
        Frames(20);
        Click("Options");
        Shoot("options-" + size);
    }
}
