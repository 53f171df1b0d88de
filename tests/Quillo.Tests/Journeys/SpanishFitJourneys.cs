using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using L = Quillo.Shared.Core.Helpers.Convertors;

namespace Quillo.Tests.Journeys;

/// <summary>
/// A new player who turns the game to Spanish walks the screens between the races (the menu, the garage with its car
/// set, ultimate, body kit, paint and car choice, the career's map, the shop's tabs, the options' tabs), late in the evening when the timers read minutes and seconds; on each every label on show is measured with the game's own font and must stand whole in
/// its box. With QUILLO_SPANISH_SHOTS set to a folder each screen's picture is kept there.
/// </summary>
public sealed class SpanishFitJourneys : WindowJourneyTest
{
    private string _size = "";
    private readonly List<string> _overflows = new();

    private static string Screen => string.Join(" | ", VisibleTexts());

    /// <summary>Every label on show on <paramref name="screen"/>, measured with the font it is drawn in.</summary>
    private void Measure(string screen)
    {
        Frames(20);
        Shoot(_size + "-" + screen, "spanish", "QUILLO_SPANISH_SHOTS", 50);
        _overflows.AddRange(LabelFit.Faults(Engine, screen));
    }

    [WindowFact]
    public void In_Spanish_every_label_between_the_races_stands_whole_in_its_box_at_1280x720() => Walk(1280, 720);

    [WindowFact]
    public void In_Spanish_every_label_between_the_races_stands_whole_in_its_box_at_800x600() => Walk(800, 600);

    [WindowFact]
    public void In_English_every_label_between_the_races_stands_whole_in_its_box_at_800x600() => Walk(800, 600, spanish: false);

    [WindowFact]
    public void In_English_every_label_between_the_races_stands_whole_in_its_box_at_1280x720() => Walk(1280, 720, spanish: false);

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
        Measure("garage-upgrade");
        // The first upgrade, as the first garage's lesson asks: after it the car choice is open.
        Click(L.Localize("Upgrade"));
        Assert.True(RunUntil(() => ProgressCokies.CarsData.GetCar(0).CurrentLevel == 1, 64 * 8), "the upgrade never installed: " + Screen);
        Frames(80);
        ReadTheLesson();
        ClickTab(spanish ? "Conjunto" : "Car set");
        Measure("garage-carset");
        // The ultimate and what it does, in its window with the picture.
        ClickTab(L.Localize("Ultimate"));
        Measure("garage-ultimate");
        ReadTheLesson();
        Click(L.Localize("What it does"));
        Frames(10);
        Measure("garage-ultimate-info");
        Click(L.Localize("Close"));
        Frames(10);
        Tap(Key.Escape);
        Frames(20);
        Click(L.Localize("Body kit"));
        Frames(10);
        Measure("garage-bodykit");
        Tap(Key.Escape);
        Frames(20);
        Click(L.Localize("Customise"));
        Frames(10);
        Measure("garage-paint");
        Tap(Key.Escape);
        Frames(20);
        // The car choice, its next car still locked, and what that car needs.
        Click(L.Localize("All cars"));
        Frames(20);
        Measure("garage-cars");
        Tap(Key.RightArrow);
        Frames(20);
        Measure("garage-cars-locked");
        Click(L.Localize("What it needs"));
        Frames(20);
        Measure("garage-car-locked");
        Click(L.Localize("Close"));
        Frames(10);
        GoHome();

        // The career's chapters and the first chapter's map.
        Click(L.Localize("Career"));
        Frames(40);
        Measure("career");
        Click(L.Localize("OPEN"));
        Frames(40);
        Measure("map");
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
        // The cloud folder's chooser on the account tab, and the reason a folder is refused (the game's own).
        Click(L.Localize("Settings_Account"));
        Frames(5);
        Click(L.Localize("cloud_folder_set"));
        Frames(10);
        var chooser = EngineObject.FindObjectOfType<Quillo.Features.Settings.CloudFolderWindow>()!;
        Measure("options-cloud-folder");
        chooser._field!.text = DataFolder;
        Click(L.Localize("cloud_folder_use"));
        Frames(5);
        Assert.True(Shows(L.Localize("cloud_folder_is_data")), Screen);
        Measure("options-cloud-folder-refused");
        Tap(Key.Escape);
        Frames(10);
        // The restore of purchases over the same tab: its answer.
        Click(L.Localize("Settings_Restore"));
        Frames(5);
        Assert.True(Shows(L.Localize("Settings_RestoreNone")), Screen);
        Measure("options-restore-answer");
        Click(L.Localize("OK"));
        Frames(10);
        // Back on the keys: steer left given the rocket's key, the swap said on its row.
        Click(L.Localize("CONTROLS"));
        Frames(5);
        SelectByArrows("A");
        Tap(Key.Enter);
        Tap(Key.X);
        Assert.True(Shows(spanish ? "Esa tecla estaba en uso" : "That key was taken"), Screen);
        Measure("options-key-swapped");
        Assert.True(_overflows.Count == 0, string.Join("\n", _overflows));
    }

    private static readonly DateTime LateEvening = new(2024, 6, 5, 23, 8, 44, DateTimeKind.Utc);

    // A lesson up over the screen (the first ultimate's, say) is read and put away as a player does, with Space.
    private void ReadTheLesson()
    {
        var overlay = EngineObject.FindObjectOfType<Quillo.Features.Menu.GUITutorialController>();
        for (var i = 0; i < 10 && overlay is { IsShown: true }; i++)
        {
            Tap(Key.Space);
            Frames(10);
        }
    }

    private void Taps(Key key, int count)
    {
        for (var i = 0; i < count; i++) Tap(key);
    }
}
