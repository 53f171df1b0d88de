using Quillo.Game.Scenes;
using Quillo.Engine.Input;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.Tutorial;

/// <summary>
/// After the first race a new player takes the career's training card to the rocket lesson: its rivals are wrecked
/// one after another, each wreck arming the next rival, whose rockets open the shield lesson; the last wreck ends the
/// lesson before the line, and the lesson is stored as won.
/// </summary>
public sealed class RocketLessonJourneys : JourneyTest
{
    private static string Screen => string.Join(" | ", VisibleTexts());

    private static List<GameEntity> Rivals() =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Vehicle).NoneOf(GameMatcher.Player)).GetEntities(new List<GameEntity>());

    private static bool Armed(GameEntity car) => car.hasAIRocketLauncher && car.hasRocketLauncher;

    [Fact]
    public void The_rocket_lesson_arms_the_next_rival_at_each_wreck_and_ends_when_the_last_is_wrecked()
    {
        StartGame();
        LeaveTheTutorialForTheMenu();
        AnswerTheMenu(home: true);
        Click("Career");
        Frames(30);
        Click("Training");
        WaitForScene(GameScenes.LevelDesert, 3000);
        Assert.True(RunUntil(() => PlayerCar() != null && Rivals().Count == 3, 600), "the rocket lesson has no car or not its three rivals: " + LastLog());
        Assert.Equal(1, Contexts.global.tutorial.idTutorial);
        Assert.True(Shows("Wreck the rivals with rockets"), Screen);
        Assert.All(Rivals(), car => Assert.True(car.isTutorialRocketCar, "a rival of the rocket lesson is not one of its cars"));
        Assert.DoesNotContain(Rivals(), Armed);

        // Each lesson is answered as it asks; the armed rivals are counted after each wreck.
        var lessons = new[] { ("Fire a rocket", Key.X), ("A rocket is coming!", Key.Z), (UltimateLesson, Key.Space) };
        var answered = new List<string>();
        var armedAfterWreck = new List<int>();
        var wrecks = 0;
        // Who fires: only an armed rival of the lesson may.
        var shooters = new List<(bool Armed, bool Lesson)>();
        Contexts.game.GetGroup(GameMatcher.LaunchRocket).OnEntityAdded += (_, car, _, _) =>
        {
            if (!car.isPlayer)
                shooters.Add((Armed(car), car.isTutorialRocketCar));
        };
        var length = Contexts.backEnd.track.track!.Length;
        var finished = Drive(() =>
        {
            var rivals = Rivals();
            var dead = rivals.Count(static car => car.isDead);
            if (dead > wrecks)
            {
                wrecks = dead;
                armedAfterWreck.Add(0);
            }
            if (wrecks > 0 && wrecks < 3)
                armedAfterWreck[wrecks - 1] = Math.Max(armedAfterWreck[wrecks - 1], rivals.Count(car => !car.isDead && Armed(car)));
            foreach (var (hint, key) in lessons)
            {
                if (!Shows(hint))
                    continue;
                // A careful player reads the lesson first.
                Frames(70);
                Hold(key, 10);
                Assert.True(RunUntil(() => !Shows(hint), 60), "the lesson \"" + hint + "\" stayed after its answer");
                answered.Add(hint);
            }
            return Shows("Well driven!");
        }, 60 * 120);
        Assert.True(finished, "the rocket lesson never ended: " + wrecks + " wrecked, lessons " + string.Join(", ", answered) + "; " + Screen);

        // Three rockets, three wrecks: each of the first two armed exactly one more rival (the last left none to arm);
        // an armed one fired and opened the shield lesson.
        Assert.Equal(3, wrecks);
        Assert.Equal(new[] { 1, 1, 0 }, armedAfterWreck);
        Assert.NotEmpty(shooters);
        Assert.All(shooters, static shot => Assert.True(shot.Armed && shot.Lesson, "a rival fired that the lesson had not armed"));
        // A rocket for each rival; when the ultimate's lesson comes up before the last rival is in reach, the ultimate
        // the player releases at its word wrecks that one instead of the third rocket.
        var rocketLessons = answered.Where(static hint => hint != UltimateLesson).ToArray();
        var ultimateTookTheLast = answered.Count > 0 && answered[^1] == UltimateLesson;
        Assert.Equal(ultimateTookTheLast
            ? new[] { "Fire a rocket", "A rocket is coming!", "Fire a rocket" }
            : new[] { "Fire a rocket", "A rocket is coming!", "Fire a rocket", "Fire a rocket" }, rocketLessons);
        // The last wreck ended the lesson, not the line.
        Assert.True(PlayerCar()!.waypointTracker.tracker!.ProgressDistance < length - 200f, "the lesson ran to the line");

        Frames(80);
        // The last box stands alone: no lesson comes up over it.
        Assert.True(Shows("Well driven!"), Screen);
        Assert.False(Shows("Fire a rocket"), Screen);
        Click("CONTINUE");
        WaitForTheMenu();
        Assert.True(ProgressCokies.TutorialMissionsData.GetLevel(1).won);
    }
}
