using Quillo.Game.Scenes;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Hud;

/// <summary>
/// The race HUD in each control layout picked in Options > Controls, with the finger controls up (the mouse in use)
/// and the drift and draft clocks showing, in a real window of each size. With QUILLO_RACE_SHOTS set to a folder the
/// pictures are kept there for a person to look at. Nothing the HUD shows may cover the finger controls.
/// </summary>
public sealed class RaceLayoutScreenshots : WindowJourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private readonly ScriptedPointer _pointer = new();

    private static readonly string[] Layouts = { "LAYOUT 1", "LAYOUT 2", "LAYOUT 3", "JOYSTICK" };

    // A click high in the sky, where nothing of the HUD is: the pointer is in use, and the finger controls come up.
    private void ClickTheSky()
    {
        var window = new System.Numerics.Vector2(UiModule.Find()!.backend!.ScreenWidth * 0.5f, UiModule.Find()!.backend!.ScreenHeight * 0.3f);
        Input.MoveMouse(window);
        Input.Press(MouseButton.Left);
        EventSystem.current!.pointer = _pointer;
        _pointer.position = window;
        _pointer.primaryDown = true;
        Frames(2);
        Input.Release(MouseButton.Left);
        _pointer.primaryDown = false;
        Frames(2);
    }

    private static Rect OnScreen(SceneObject shown)
    {
        var rect = RectTransform.Of(shown);
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var box = rect.worldRect;
        return new Rect(box.xMin * scale, box.yMin * scale, box.width * scale, box.height * scale);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax - 1f && b.xMin < a.xMax - 1f && a.yMin < b.yMax - 1f && b.yMin < a.yMax - 1f;

    // Every finger control up and every part of it (pads, stick area, buttons, their captions) is clear of the clocks.
    private static void NothingCoversTheFingerControls(string name, int width, int height, List<string> faults)
    {
        var hints = EngineObject.FindObjectOfType<HUDControlHints>()!;
        var clocks = new List<(string, Rect)>();
        foreach (var clock in new SceneObject?[] { EngineObject.FindObjectOfType<HUDDriftObject>()?.mainGo, EngineObject.FindObjectOfType<HUDSlipStream>()?.mainGo })
        {
            Assert.True(clock is { activeInHierarchy: true }, name + ": a clock is not showing");
            clocks.Add((clock!.name + " of " + clock.transform.parent!.name, OnScreen(clock)));
        }
        var shown = 0;
        foreach (var control in hints.touchOnly)
        {
            if (!control.activeInHierarchy)
                continue;
            foreach (var part in control.GetComponentsInChildren<Graphic>())
            {
                var box = OnScreen(part.gameObject);
                if (!part.gameObject.activeInHierarchy || box.width >= width * 0.9f)
                    continue;
                shown++;
                foreach (var (clock, at) in clocks)
                    if (Overlap(box, at))
                        faults.Add(name + ": the " + clock + " at " + at + " covers " + part.name + " of " + control.name + " at " + box);
            }
        }
        Assert.True(shown > 0, name + ": no finger control showed after the click: " + Screen);
        foreach (var (clock, at) in clocks)
            if (!(at.xMin >= 0f && at.xMax <= width && at.yMin >= 0f && at.yMax <= height))
                faults.Add(name + ": the " + clock + " is cut by the window at " + at);
    }

    [WindowFact]
    public void In_every_control_layout_the_finger_controls_stay_clear_of_the_clocks_at_1920x1080() => WalkTheLayouts(1920, 1080);

    [WindowFact]
    public void In_every_control_layout_the_finger_controls_stay_clear_of_the_clocks_at_1280x720() => WalkTheLayouts(1280, 720);

    [WindowFact]
    public void In_every_control_layout_the_finger_controls_stay_clear_of_the_clocks_at_800x600() => WalkTheLayouts(800, 600);

    private void WalkTheLayouts(int width, int height)
    {
        OpenWindow(width, height, "Quillo race layouts");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // Every layout is pictured before the faults are told, all of them at once.
        var faults = new List<string>();
        foreach (var layout in Layouts)
        {
            Click("Options");
            Click("CONTROLS");
            Click(layout);
            Tap(Key.Escape);
            Frames(10);
            ToTheRaceOfCareerMission("1");
            Assert.True(Drive(() => Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race, 60 * 20),
                "the race never started with " + layout);
            Drive(() => false, 60 * 2);
            ClickTheSky();
            EngineObject.FindObjectOfType<HUDDriftObject>()!.mainGo!.SetActive(true);
            EngineObject.FindObjectOfType<HUDSlipStream>()!.mainGo!.SetActive(true);
            var name = width + "x" + height + "-" + layout.ToLowerInvariant().Replace(' ', '-');
            Shoot(name, "layout", "QUILLO_RACE_SHOTS", 200);
            NothingCoversTheFingerControls(name, width, height, faults);
            Tap(Key.Escape);
            Frames(10);
            Click("QUIT");
            Frames(10);
            Click("QUIT");
            WaitForScene(GameScenes.Crossmenu, 3000);
            Assert.True(RunUntil(() => !Quillo.Shared.Core.PreloaderGUI.Active, 600), "the menu never showed: " + Screen);
            Frames(60);
            AnswerTheMenu(home: true);
            Assert.True(FindButton("Options") != null, "no Options on the menu after the race: " + Screen);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
