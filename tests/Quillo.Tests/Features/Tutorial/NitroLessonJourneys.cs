using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// After the rocket lesson the career's training card takes a player to the nitro lesson: behind its one rival the
/// slipstream fills the tank and says so, the overtake lesson asks for nitro, and the line ends the lesson, stored as
/// won.
/// </summary>
public sealed class NitroLessonJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static List<GameEntity> Rivals() =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player)).GetEntities(new List<GameEntity>());

    [Fact]
    public void The_nitro_lesson_follows_the_rocket_lesson_its_slipstream_fills_the_tank_and_nitro_overtakes_to_the_line()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        // The rocket lesson comes first; a player may leave it from its pause screen, which books it.
        Click("Career");
        Frames(30);
        Click("Training");
        WaitForScene(GameScenes.LevelDesert, 3000);
        Assert.True(RunUntil(() => PlayerCar() != null, 600), "the rocket lesson has no car: " + LastLog());
        Assert.Equal(1, Contexts.global.tutorial.idTutorial);
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);

        Click("Career");
        Frames(30);
        Click("Training");
        WaitForScene(GameScenes.LevelDesert, 3000);
        Assert.True(RunUntil(() => PlayerCar() != null && Rivals().Count == 1, 600), "the nitro lesson has no car or not its rival: " + LastLog());
        Assert.Equal(2, Contexts.global.tutorial.idTutorial);
        Assert.True(Shows("Learn to use nitro"), Screen);
        var player = PlayerCar()!;
        Assert.All(Rivals(), car => Assert.True(car.isTutorialNitroEnemies, "the rival is not the nitro lesson's"));

        var answered = new List<string>();
        var tankAtSlipstream = -1f;
        var nitroBurnt = false;
        var finished = Drive(() =>
        {
            if (Shows("Stay in a rival's slipstream") && tankAtSlipstream < 0f)
            {
                tankAtSlipstream = player.nitro.CurrentCapacity / player.nitro.MaxCapacity;
                Frames(70);
                Click("OK");
                Assert.True(RunUntil(() => !Shows("Stay in a rival's slipstream"), 60), "the slipstream lesson stayed after its answer");
                answered.Add("slipstream");
            }
            if (Shows("Overtake with nitro"))
            {
                Frames(70);
                Hold(Key.W, 10);
                Assert.True(RunUntil(() => !Shows("Overtake with nitro"), 60), "the overtake lesson stayed after its answer");
                nitroBurnt = player.nitro.UseNitro || nitroBurnt;
                answered.Add("overtake");
            }
            // A full meter on the way asks for the ultimate, as in every lesson.
            if (Shows(UltimateLesson))
            {
                Frames(70);
                Hold(Key.Space, 10);
                Assert.True(RunUntil(() => !Shows(UltimateLesson), 60), "the ultimate lesson stayed after its answer");
            }
            nitroBurnt |= answered.Contains("overtake") && player.nitro.UseNitro;
            return Shows("Well driven!");
        }, 60 * 150);
        Assert.True(finished, "the nitro lesson never ended: lessons " + string.Join(", ", answered) + "; " + Screen);
        Assert.Equal(new[] { "slipstream", "overtake" }, answered);
        Assert.True(tankAtSlipstream >= 0.29f, "the slipstream left the tank at " + tankAtSlipstream);
        Assert.True(nitroBurnt, "the overtake lesson's answer burnt no nitro");

        Frames(80);
        Click("CONTINUE");
        WaitForTheMenu();
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(2).won);
    }
}
