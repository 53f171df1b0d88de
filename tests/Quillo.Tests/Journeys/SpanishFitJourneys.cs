using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A new player who turns the game to Spanish walks the screens between the races (the menu, the garage and its car
/// set, the shop's tabs, the options' tabs), late in the evening when the timers read minutes and seconds; on each every label on show is measured with the game's own font and must stand whole in
/// its box. With QUILLO_SPANISH_SHOTS set to a folder each screen's picture is kept there.
/// </summary>
public sealed class SpanishFitJourneys : WindowJourneyTest
{
    private string _size = "";
    private readonly List<string> _overflows = new();

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (var at = t; at != null && names.Count < 4; at = at.parent) names.Add(at.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    // Whether any part of the text's box lies in the window (a card scrolled out of view is not on show).
    private static bool OnScreen(Text text)
    {
        var box = text.rectTransform.worldRect;
        var canvas = text.rectTransform.rootCanvas;
        if (canvas == null) return false;
        var screen = RectTransform.Of(canvas.gameObject).worldRect;
        if (!(box.xMax > screen.xMin && box.xMin < screen.xMax && box.yMax > screen.yMin && box.yMin < screen.yMax && box.width > 1f))
            return false;
        // A row a scroll view clips (scrolled partly or wholly out of its view) is not drawn whole by design.
        for (var at = text.transform.parent; at != null; at = at.parent)
        {
            if (at.gameObject.GetComponent<RectMask2D>() == null && at.gameObject.GetComponent<Mask>() == null) continue;
            var view = RectTransform.Of(at.gameObject).worldRect;
            if (box.xMin < view.xMin - 1f || box.xMax > view.xMax + 1f || box.yMin < view.yMin - 1f || box.yMax > view.yMax + 1f)
                return false;
        }
        return true;
    }

    /// <summary>Every label on show on <paramref name="screen"/>, measured with the font it is drawn in.</summary>
    private void Measure(string screen)
    {
        Frames(20);
        Shoot(_size + "-" + screen, "spanish", "QUILLO_SPANISH_SHOTS", 50);
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
        {
            if (!text.gameObject.activeInHierarchy || !text.enabled || string.IsNullOrWhiteSpace(text.text) || !OnScreen(text)) continue;
            if (!Quillo.Tests.Menu.MenuWordsFitTests.Whole(Engine, text))
                _overflows.Add($"{screen}: \"{text.text}\" ({PathOf(text.transform)}) needs {text.lineCount} lines, {text.preferredWidth * text.usedFontSize / text.fontSize:0} wide at {text.usedFontSize} in {text.rectTransform.rect.width:0}x{text.rectTransform.rect.height:0} (line {UiModule.For(Engine).backend.GetMetrics(text.font).LineHeight:0.00} x {text.lineSpacing})");
        }
    }

    [WindowFact]
    public void In_Spanish_every_label_between_the_races_stands_whole_in_its_box_at_1280x720() => Walk(1280, 720);

    [WindowFact]
    public void In_Spanish_every_label_between_the_races_stands_whole_in_its_box_at_800x600() => Walk(800, 600);

    [WindowFact]
    public void In_English_every_label_between_the_races_stands_whole_in_its_box_at_800x600() => Walk(800, 600, spanish: false);

    private void Walk(int width, int height, bool spanish = true)
    {
        _size = (spanish ? "es-" : "en-") + width + "x" + height;
        var (garage, shop, options) = spanish ? ("Garaje", "Tienda", "Opciones") : ("Garage", "Shop", "Options");
        OpenWindow(width, height, "Quillo en español");
        // Late in the evening: the timers to the next day read minutes and seconds, their longest kind of text.
        StartGame(LateEvening);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The language, as a player chooses it: Options, the language row, the next language, RESTART.
        if (spanish)
        {
            Click("Options");
            Frames(10);
            Taps(Key.DownArrow, 5);
            Tap(Key.RightArrow);
            Assert.True(Shows("The menu restarts to show the new language."), Screen);
            Click("RESTART");
            Assert.True(RunUntil(() => FindButton("Opciones") != null, 3000), "the menu is not in Spanish: " + Screen);
            Frames(60);
            AnswerTheMenu(home: true);
        }
        Measure("menu");

        Click(garage);
        Frames(40);
        AnswerTheGarage();
        Measure("garage");
        // The car set's slots: each part's stat, its price, the level that opens it and the crystals that open it now.
        Click(spanish ? "Mejoras" : "Upgrades");
        Frames(10);
        ClickTab(spanish ? "Conjunto" : "Car set");
        Measure("garage-carset");
        GoHome();

        Click(shop);
        Frames(40);
        Measure("shop");
        for (var i = 0; i < 5; i++)
        {
            Tap(Key.RightBracket);
            Frames(20);
            Measure("shop-tab" + (i + 1));
        }
        Tap(Key.Escape);
        Frames(20);
        GoHome();

        Click(options);
        Frames(10);
        Measure("options");
        for (var i = 0; i < 6; i++)
        {
            Tap(Key.RightBracket);
            Measure("options-tab" + (i + 1));
        }
        // Back on the keys: steer left given the rocket's key, the swap said on its row.
        Taps(Key.LeftBracket, 5);
        SelectByArrows("A");
        Tap(Key.Enter);
        Tap(Key.X);
        Assert.True(Shows(spanish ? "Esa tecla estaba en uso" : "That key was taken"), Screen);
        Measure("options-key-swapped");
        Assert.True(_overflows.Count == 0, string.Join("\n", _overflows));
    }

    private static readonly DateTime LateEvening = new(2024, 6, 5, 23, 8, 44, DateTimeKind.Utc);

    private void Taps(Key key, int count)
    {
        for (var i = 0; i < count; i++) Tap(key);
    }
}
