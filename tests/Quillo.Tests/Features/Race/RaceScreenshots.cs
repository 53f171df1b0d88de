using System.Text.RegularExpressions;
using Quillo.Game.Scenes;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Engine.UI;
using EType = Quillo.Features.Hud.HUDGamePlayTutorialController.ETypeHUDTutorial;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Race;

/// <summary>
/// The race's screens drawn in a real window on the desert, the city and the snow, each in its level's light: a
/// lesson over the race (the tutorial's first steering lesson on the desert; the task box lesson on the others), the
/// HUD under way with its minimap, the revive offer after a wreck and the result window of a won race (the lost race and the season's finish table are
/// in <see cref="ResultScreenshots"/>). With
/// QUILLO_RACE_SHOTS set to a folder the pictures are kept there for a person to look at. On every picture each text
/// is words (never a text key) and lies inside the window.
/// </summary>
public sealed class RaceScreenshots : WindowJourneyTest
{
    private string _size = "";
    private int _width;
    private int _height;

    private static string Screen => string.Join(" | ", VisibleTexts());

    private static bool Racing => Contexts.global.hasGameState && Contexts.global.gameState.state == Quillo.Shared.Records.Global.GameStateComponent.eGameState.Race;

    // A text key left unworded reads like "total_first" or "HUD_revive_title".
    private static readonly Regex TextKey = new(@"^[A-Za-z]+(_[A-Za-z0-9]+)+$", RegexOptions.CultureInvariant);

    private void Shoot(string name)
    {
        Shoot(_size + "-" + name, "race", "QUILLO_RACE_SHOTS", 200);
        WordsInsideTheWindow(name);
    }

    private void WordsInsideTheWindow(string name) => WordsInsideTheWindow(name, _width, _height);

    /// <summary>Every text shown is words, never a text key, and none is cut by the edge of a window this size.</summary>
    internal static void WordsInsideTheWindow(string name, int width, int height)
    {
        foreach (var text in EngineObject.FindObjectsOfType<Text>())
        {
            if (!text.gameObject.activeInHierarchy || !text.enabled || string.IsNullOrWhiteSpace(text.text) || Opacity(text) < 0.05f)
                continue;
            var words = text.text.Trim();
            Assert.False(TextKey.IsMatch(words), name + " shows the text key \"" + words + "\"");
            var rect = text.rectTransform;
            var scale = rect.rootCanvas?.scaleFactor ?? 1f;
            var box = rect.worldRect;
            var (left, right, bottom, top) = (box.xMin * scale, box.xMax * scale, box.yMin * scale, box.yMax * scale);
            // Wholly outside is not seen (a rival's bar while the rival is behind); across the edge is cut.
            if (right <= 0f || left >= width || top <= 0f || bottom >= height)
                continue;
            Assert.True(left >= -1f && right <= width + 1f && bottom >= -1f && top <= height + 1f,
                name + ": \"" + words + "\" is cut by the window's edge at " + left + ".." + right + " x " + bottom + ".." + top);
        }
    }

    private static float Opacity(Text text)
    {
        var alpha = text.color.a;
        for (var t = text.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { } group)
                alpha *= group.alpha;
        return alpha;
    }

    [WindowFact]
    public void The_race_screens_draw_on_the_desert_and_the_city_at_1280x720() => DrawAt(1280, 720);

    [WindowFact]
    public void The_race_screens_draw_on_the_desert_and_the_city_at_800x600() => DrawAt(800, 600);

    [WindowFact]
    public void The_race_screens_draw_on_the_snow_at_1280x720() => DrawTheSnowAt(1280, 720);

    [WindowFact]
    public void The_race_screens_draw_on_the_snow_at_800x600() => DrawTheSnowAt(800, 600);

    private void DrawAt(int width, int height)
    {
        (_width, _height, _size) = (width, height, width + "x" + height);
        OpenWindow(width, height, "Quillo race");
        StartGame();
        WaitForScene(GameScenes.LevelDesert);

        // The tutorial's first steering lesson, over the HUD and its minimap.
        RaceOverlayPress = () => Tap(Key.Enter);
        Assert.True(Drive(() => Shows("Welcome to your first race!"), 60 * 60), "no greeting: " + Screen);
        Frames(70);
        Tap(Key.Enter);
        Assert.True(Drive(() => Shows("Steer right"), 60 * 60), "no steering lesson: " + Screen);
        Frames(70);
        Shoot("desert-tutorial-lesson");
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        PictureTheRace("desert", () => ToTheRaceOfCareerMission("1"), raise: null);

        // The city's first race, as for a player who has won the two races before it.
        var config = Quillo.Shared.Config.SCRMainMissionConfig.Instance!;
        var chapter = config.GetChapter(Quillo.Shared.Config.SCRMainMissionConfig.ETypeChapter.careerChapter, 0)!;
        for (var i = 1; i < 3; i++)
            Won(chapter.missions[i].idMission);
        PictureTheRace("city", () => ToTheRaceOfCareerMission("4"), raise: EType.Task);

    }

    // The snow's races are the season's: the shipped calendar's fourth season has its third day's race there.
    private void DrawTheSnowAt(int width, int height)
    {
        (_width, _height, _size) = (width, height, width + "x" + height);
        OpenWindow(width, height, "Quillo race");
        ToTheMenuAtSeasonLevel(new DateTime(2025, 4, 3, 12, 0, 0, DateTimeKind.Utc), newSeason: "To the season");
        Frames(30);
        if (Shows("Every season race costs one ticket"))
            Click("Got it");
        PictureTheRace("snow", () =>
        {
            var third = EngineObject.FindObjectsOfType<Quillo.Features.Seasons.Screens.GUISeasonMissionPrototypeItem>()
                .Single(cell => cell.gameObject.activeInHierarchy && cell.Id == 2);
            EventSystem.current!.SimulateClick(RectTransform.Of(third._btn!.gameObject));
            Frames(30);
            RaceFromTheGarage();
            Assert.True(RunUntil(() => SceneName == GameScenes.LevelSnow && PlayerCar() != null && FindButton("II") != null, 3000),
                "the season's snow race never showed its car: " + SceneName + "; " + LastLog());
        }, raise: EType.RocketShieldNitro); // a season race's task is its own, not in the task box
    }

    private static void Won(int idMission)
    {
        var record = ProgressCokies.MainMissionsData.GetLevel(idMission);
        record.isOpen = true;
        record.won = true;
    }

    // A race from the main panel: a lesson over its start (raised here where a
    // player past the first races would meet none), the HUD under way, the revive offer, the won result, and back.
    private void PictureTheRace(string level, Action toTheRace, EType? raise)
    {
        toTheRace();
        Assert.Equal("Level_" + char.ToUpperInvariant(level[0]) + level[1..], SceneName);
        AnswersRaceOverlay = false;
        Assert.True(Drive(() => Racing || RaceOverlay() != null, 60 * 20), "the race on the " + level + " never got under way");
        if (raise is { } lesson)
            Contexts.ui.CreateEntity().AddGamePlayTutorial(lesson, true);
        Assert.True(RunUntil(() => RaceOverlay() != null && (raise != null || Time.timeScale == 0f), 60 * 4),
            "no lesson over the race on the " + level + ": overlay " + (RaceOverlay() != null) + ", time scale " + Time.timeScale);
        Frames(30);
        Shoot(level + "-lesson");
        AnswerTheRaceOverlay();
        AnswersRaceOverlay = true;

        Assert.True(Drive(() => Racing, 60 * 10));
        Drive(() => false, 60 * 5);
        Assert.True(EngineObject.FindObjectOfType<Quillo.Features.Hud.HUDLoadMinimapTexture>() is { _frame.activeInHierarchy: true },
            "no minimap on the " + level);
        Shoot(level + "-hud");

        // A season race (the snow's) has no revive offer, its cars being put back by its own rules, and it ends only
        // at its laps' end, minutes on.
        if (Contexts.global.hasGameSeason)
            return;
        var car = PlayerCar()!;
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, car.health.value + 1f, car);
        Assert.True(RunUntil(() => Shows("WRECKED"), 300), "no revive offer on the " + level + ": " + Screen);
        Frames(40);
        Shoot(level + "-revive");
        Tap(Key.Enter);
        Assert.True(RunUntil(() => !Shows("WRECKED") && Time.timeScale == 1f, 900), "the revive did not bring the car back: " + Screen);
        Drive(() => false, 60);

        // The race won: every rival wrecked.
        foreach (var rival in Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle, GameMatcher.GameObj, GameMatcher.Health)
                     .NoneOf(GameMatcher.Player)).GetEntities(new List<GameEntity>()))
            Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, rival.health.value + 1f, rival);
        Assert.True(RunUntil(() => FindButton("CLAIM") != null, 60 * 10), "no result window on the " + level + ": " + Screen);
        Assert.True(Shows("VICTORY"), "the race on the " + level + " was not won: " + Screen);
        Frames(60 * 6); // the results counted up
        Shoot(level + "-finish");
        Tap(Key.Enter);
        Assert.True(RunUntil(() => FindButton("NEXT") != null, 300), "CLAIM did not lead on: " + Screen);
        Frames(90);
        Shoot(level + "-finish-claimed");
        Click("NEXT");
        WaitForTheMenu();
        AnswerTheMenu(home: true);
    }
}
