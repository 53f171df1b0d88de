using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.UI;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Dev.Debug;

/// <summary>
/// The testers' dialogs in a real window: with the panel's strip of buttons shown, a dialog stands below it, so that
/// none of its buttons lies under the strip; with the strip put away (F10) it has the whole window again.
/// </summary>
public sealed class TesterDialogWindowJourneys : WindowJourneyTest
{
    private static string Screen() => string.Join(" | ", VisibleTexts());

    // A rectangle in the window's pixels, whatever canvas it is drawn on.
    private static Rect OnScreen(SceneObject o)
    {
        var rect = RectTransform.Of(o);
        var scale = rect.rootCanvas?.scaleFactor ?? 1f;
        var r = rect.worldRect;
        return Rect.MinMaxRect(r.xMin * scale, r.yMin * scale, r.xMax * scale, r.yMax * scale);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 1f && inner.xMax <= outer.xMax + 1f && inner.yMin >= outer.yMin - 1f && inner.yMax <= outer.yMax + 1f;

    [WindowFact]
    public void The_custom_dialogs_buttons_stand_whole_and_clickable_below_the_panels_strip_at_1280x720_and_a_small_window()
    {
        OpenWindow(1280, 720, "Quillo testers");
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Options");
        var version = EngineObject.FindObjectOfType<Vantrel.DebugModule.EnableCheats>()!;
        for (var tap = 0; tap < Vantrel.DebugModule.EnableCheats.DefaultTaps; tap++)
            PressAt(version.gameObject);
        Assert.True(RunUntil(() => Shows("Use Custom Date"), 30), "the panel did not open: " + Screen());
        Click("CUSTOM");
        Assert.True(RunUntil(() => Shows("Win Race") && Shows("ON ALL BOSS"), 30), "no CUSTOM dialog: " + Screen());

        var dialog = EngineObject.FindObjectsOfType<Image>().First(i => i.gameObject.name == "QuestionDialog" && i.gameObject.activeInHierarchy).gameObject;
        var strip = SceneObject.Find("Strip")!;
        foreach (var (width, height) in new[] { (1280, 720), (800, 600) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            Frames(10);
            Shoot($"{width}x{height}-custom-under-strip", "tester", "QUILLO_TESTER_SHOTS", 50);
            var at = $" at {width}x{height}";
            var box = OnScreen(dialog);
            Assert.False(Overlap(box, OnScreen(strip)), $"the dialog {box} lies under the panel's strip {OnScreen(strip)}{at}");
            Assert.True(Inside(box, Rect.MinMaxRect(0f, 0f, width, height)), $"the dialog {box} runs out of the window{at}");
            // Every button the dialog's list shows is whole in its view and takes a click; the first row among them.
            var buttons = dialog.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
            var view = OnScreen(buttons[0].transform.parent!.parent!.gameObject);
            var shown = buttons.Where(b => Inside(OnScreen(b.gameObject), view)).ToList();
            Assert.Contains(shown, b => b.GetComponentInChildren<Text>()!.text == "Win Race");
            Assert.All(shown, b => Assert.True(Reachable(b), $"\"{b.GetComponentInChildren<Text>()!.text}\" takes no click{at}"));
        }

        // The strip put away, the dialog has its room back: every button in view, none cut.
        Tap(Vantrel.DebugModule.DebugFacade.ToggleKey);
        Raylib_cs.Raylib.SetWindowSize(1280, 720);
        Frames(10);
        Shoot("1280x720-custom-without-strip", "tester", "QUILLO_TESTER_SHOTS", 50);
        Assert.True(Shows("Win Race"), Screen());
        Assert.True(Inside(OnScreen(dialog), Rect.MinMaxRect(0f, 0f, 1280f, 720f)), "the dialog runs out of the window without the strip");
    }
}
