/*
 * Times a desert race with CalculationTimePatternSystem and checks when WritePatternTimeSystem
 * stores the result. The scripted keyboard is installed before the game starts, and a key change
 * is followed by an engine tick before the systems are asked to react. One test runs the full path
 * from measuring to writing, and the other sets the measured time by hand to check only the
 * division by laps.
 */
using Quillo.Engine;
using Quillo.Shared.Core;
using Quillo.Engine.Input;
using Quillo.Engine.Scenes;
using Quillo.Features.Race;
using Quillo.Features.Race.Finish;
using Quillo.Shared.Config;
using Quillo.Tests.Shared.Core;

namespace Quillo.Tests.Features.Race;

/// <summary>The testers' pattern-time aid in a desert race: it measures the race and, held P after the finish, keeps the time per lap.</summary>
public sealed class PatternTimeAidTests : GameTest
{
    private readonly ScriptedInputBackend _keys = new();

    public PatternTimeAidTests()
    {
        InputModule.Install(Engine, _keys);
        StartGame();
    }

    [Fact]
    public void After_the_finish_a_held_P_keeps_the_time_per_lap_of_the_layout_for_the_cars_class()
    {
        // A real scene is loaded because the controller supplies the level config and the list of
        // open patterns that the writer needs.
        SceneManager.LoadScene("Level_Desert");
        var controller = EngineObject.FindObjectOfType<RaceController>()!;
        Assert.True(RunUntil(() => controller.IsInited, 20), "the race controller never finished its set-up");
        var contexts = GameController.Contexts;
        var level = controller.levelConfig!;
        var cars = SCRCars.Instance!;
        // The stored item carries the car's class, so a car of class 1 is chosen to make the
        // expected value known.
        var car = cars.Cars.First(c => cars.GetCarClassByCarId(c.Id).Id == 1);
        ProgressCokies.ProgressData.chosenCar = car.Id;
        var times = new SCRDidovaPatternTimeConfig();
        var measure = new CalculationTimePatternSystem(contexts);
        var write = new WritePatternTimeSystem(contexts, Quillo.Game.QuilloGame.Current, controller.patternsOpen, times);
        var written = contexts.ui.GetGroup(UiMatcher.PatternWriteTimeComplete);
        // The engine ticks first, so both systems see this frame's time and keys, and measuring
        // comes before writing so the writer has the newest value.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Engine.Tick(Frame);
                measure.Execute();
                write.Execute();
            }
        }

        measure.Initialize();
        // Each condition is tried alone first: P without a finish, then a finish without P.
        // Neither may write.
        _keys.Press(Key.P);
        Run(64); // held before the finish: nothing is written
        Assert.Empty(times.patternItems);
        _keys.Release(Key.P);
        contexts.game.isFinishRace = true;
        Run(64); // finished, but P not held
        Assert.Empty(times.patternItems);
        Assert.Equal(0, written.count);

        var measured = contexts.game.timeAvaragePattern.time;
        // Both runs of 64 frames count, so the clock goes on after the finish flag is raised.
        // Scaling by timeScale shows that game time is measured.
        Assert.InRange(measured, 128 * Frame * Time.timeScale - 0.01f, 128 * Frame * Time.timeScale + 0.01f);
        _keys.Press(Key.P);
        // Only the writer runs after this tick, so the time it stores is still the one read into
        // measured.
        Engine.Tick(Frame);
        write.Execute();

        var item = Assert.Single(times.patternItems);
        Assert.Equal(("Level_Desert", "Level_Desert_Pattern_" + level.needPattern, level.needPattern, 1),
            (item.scene, item.patternName, item.pattern, item.classCar));
        // The stored time is the measured one shared over the level's laps, compared to three
        // decimals.
        Assert.Equal(measured / level.laps, item.time, 3);
        Assert.Equal(1, written.count);
    }

    /// <summary>
    /// With 60 seconds measured, two laps give 30 each, while the arena level keeps the full 60.
    /// </summary>
    [Theory]
    [InlineData(true, 30f)] // two laps
    [InlineData(false, 60f)] // an arena fight has no laps
    public void A_lap_race_is_timed_per_lap_and_any_other_level_as_a_whole(bool lapRace, float expected)
    {
        var contexts = GameController.Contexts;
        SCRBaseLevelConfig level = lapRace
            ? new SCRLevelConfig { sceneName = "Level_City", needPattern = 0, laps = 2 }
            : new Quillo.Features.Arena.SCRArenaConfig { sceneName = "Level_City", needPattern = 0 };
        contexts.global.ReplaceMissionAndSave(level, null);
        var times = new SCRDidovaPatternTimeConfig();
        // The one open pattern is named after the scene and needPattern 0, in the form the first
        // test expects for a stored name.
        var write = new WritePatternTimeSystem(contexts, Quillo.Game.QuilloGame.Current,
            new List<Quillo.Shared.Core.Controllers.LevelPattern> { new() { name = "Level_City_Pattern_0" } }, times);
        contexts.game.ReplaceTimeAvaragePattern(60f);
        contexts.game.isFinishRace = true;
        _keys.Press(Key.P);
        // The tick lets the input take in the pressed key before the writer looks at it.
        Engine.Tick(Frame);

        write.Execute();

        Assert.Equal(expected, Assert.Single(times.patternItems).time, 3);
    }
}
