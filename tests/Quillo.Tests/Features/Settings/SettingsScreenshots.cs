/*
 * Walks a real game window through the options, the testers' panel and the gamepad layout, then
 * separately through the pause screen, and takes a picture at each stop. Walk serves both sizes:
 * it brings the game to the menu, opens the options and steps through the tabs until one comes
 * round again. From the last of these it goes on to the panel and then connects a gamepad, so each
 * stage starts from the screen the one before it left. The pause test takes the other way in and
 * waits for the first race. Both ways end in a finally block that quits the game and closes the
 * window, even when a check fails.
 */
using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Input;
using Quillo.Engine.Raylib.Rendering;
using Quillo.Engine.Raylib.UI;
using Quillo.Engine.Rendering;
using Quillo.Engine.UI;
using Quillo.Features.Settings;
using GameEngine = Quillo.Engine.Engine;
using Rl = Raylib_cs;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Settings;

/// <summary>
/// The race's pause screen, every tab of the settings window, the gamepad layout window and the testers' panel drawn in a real window, one
/// picture each. With QUILLO_SETTINGS_SHOTS set to a folder the pictures are kept there for a person to look at.
/// </summary>
public sealed class SettingsScreenshots : WindowJourneyTest
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Goes in front of each picture's name. Walk sets it before its first picture; the pause test
    /// leaves it empty.
    /// </summary>
    private string _size = "";

    private void Shoot(string name) => Shoot(_size + name, "settings", "QUILLO_SETTINGS_SHOTS", 100);

    [WindowFact]
    public void Each_settings_tab_the_gamepad_layout_and_the_testers_panel_draw() => Walk(Width, Height);

    [WindowFact]
    public void Each_settings_tab_the_gamepad_layout_and_the_testers_panel_draw_at_800x600() => Walk(800, 600);

    private void Walk(int width, int height)
    {
        // Only the width decides: 1280 gives no prefix, 800 gives "800x600-", so the graphics tab
        // becomes "graphics" in one run and "800x600-graphics" in the other and the names don't
        // clash.
        _size = width == Width ? "" : width + "x" + height + "-";
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(width, height, "Quillo settings");
        try
        {
            StartGame();
            // With these two flags set the run waits for the menu; the pause test leaves them
            // alone and waits for a race instead.
            Progress.useTutorial = true;
            Progress.raceTutorial.showCrossmenuCarrer = true;
            WaitForScene(GameScenes.Crossmenu, 2400);
            Assert.True(RunUntil(() => FindButton("Options") != null, 600));
            Frames(60);
            Click("Options");
            var window = EngineObject.FindObjectOfType<GUISettingsWindow>()!;
            var seen = new HashSet<SettingsTab>();
            // Add returns false for a tab already in the set, so the loop ends when the period key
            // comes round to a seen tab, and no number of tabs is written here.
            while (seen.Add(window.OpenedTab))
            {
                Shoot(window.OpenedTab.ToString().ToLowerInvariant());
                if (window.OpenedTab == SettingsTab.Graphics)
                {
                    // The quality list open over its rows.
                    Tap(Key.DownArrow);
                    Tap(Key.Enter);
                    Shoot("graphics-list");
                    // The list has to be shut before the next picture, which shows the end of the
                    // form without it.
                    Tap(Key.Escape);
                    // The one-press buttons at the end of the form.
                    foreach (var form in EngineObject.FindObjectsOfType<ScrollRect>()) form.verticalNormalizedPosition = 0f;
                    Frames(2);
                    Shoot("graphics-end");
                }
                Tap(Key.Period);
            }
            // If the period key stopped moving the tabs, the loop would end quietly after one
            // picture; these two checks make that fail.
            Assert.Contains(SettingsTab.Graphics, seen);
            Assert.Contains(SettingsTab.Gamepad, seen);

            var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
            // The number of taps is read from EnableCheats itself, so the test follows a change of
            // it.
            for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
            {
                EventSystem.current!.SimulateClick(RectTransform.Of(version.gameObject));
                Frames(2);
            }
            Shoot("debug");
            // The panel leaves the options' BACK in reach.
            var back = FindButton("BACK");
            Assert.True(back != null && Reachable(back), "the testers' panel covers BACK");
            Click("CUSTOM");
            Shoot("debug-custom");
            // A click on the dim round the dialog closes it; X puts the strip away.
            EventSystem.current!.SimulateClick(RectTransform.Of(Vantrel.DebugModule.ModalWindow.instance!.panel!));
            Frames(2);
            Assert.False(Shows("5000 coins"));
            Click("X");
            Tap(Key.Escape);
            Frames(10);

            Input.ConnectGamepad(0, "Xbox Wireless Controller");
            // Nothing is clicked here: connecting the pad is enough to bring the layout window up,
            // and it is recognised by this text within 120 frames.
            Assert.True(RunUntil(() => Shows("Show this when a gamepad connects"), 120), LastLog());
            Shoot("gamepad-layout");
            PadTap(GamepadButton.RightShoulder);
            Shoot("gamepad-layout-driving");
        }
        finally
        {
            // The game quits while the window is still open, because raylib's graphics resources
            // need the window's context to be released.
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }

    [WindowFact]
    public void The_race_pause_screen_draws_its_sliders()
    {
        Rl.Raylib.SetTraceLogLevel(Rl.TraceLogLevel.Warning);
        Rl.Raylib.InitWindow(Width, Height, "Quillo pause");
        try
        {
            StartGame();
            Assert.True(RunUntil(() => FindButton("II") != null, 2000), "no pause button in the first race: " + LastLog());
            Frames(200);
            Click("II");
            var music = EngineObject.FindObjectOfType<SoundSettingValue>()!._slider!;
            var camera = EngineObject.FindObjectOfType<CameraDistanceController>()!.slider!;
            // Finding the two components isn't enough, since the picture is to show both sliders;
            // each must also be active along with its parents.
            Assert.True(music.gameObject.activeInHierarchy && camera.gameObject.activeInHierarchy);
            Shoot("pause");
        }
        finally
        {
            Quit();
            Rl.Raylib.CloseWindow();
        }
    }
}
