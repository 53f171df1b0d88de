/*
 * Builds the system lists of a race scene and checks what the start system sets up and when the
 * clock runs. Initialize writes the Start state, the zeroed counters and the task list; from then
 * on the state checker pauses or resumes the gameplay list, which holds the clock and the damage.
 * The light and career tests look at the start system's side work: removing spare lights over
 * several frames, and marking today's event in the saved progress.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core.Features;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Global;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Damage;
using Quillo.Shared.Rules.Race;
using Quillo.Progress;
using Quillo.Tests.Progress;
namespace Quillo.Tests.Shared.Rules;

/// <summary>A race scene's lists as the scene builds them: the clock waits for the countdown and stops with the game.</summary>
public sealed class RaceStartTests : RulesTest
{
    private readonly RoutineHost _host;

    public RaceStartTests() => _host = new SceneObject("Host").AddComponent<RoutineHost>();

    private static List<SCRBaseLevelConfig.LevelTaskItem> Tasks(params (ETypeTask Task, float Need)[] tasks)
    {
        var list = new List<SCRBaseLevelConfig.LevelTaskItem>();
        foreach (var (task, need) in tasks)
            list.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        return list;
    }

    /// <summary>
    /// The order matters: the checker comes before the gameplay list, so a change of state counts
    /// in the same frame, and the frame time is written before the clock adds it. Both lists are
    /// returned so that a test can step the outer one and watch the inner one's pause.
    /// </summary>
    private (Systems Game, FeatureBase Gameplay) Scene(List<SCRBaseLevelConfig.LevelTaskItem> tasks)
    {
        var gameplay = new FeatureBase("Gameplay", null);
        gameplay.Add(new TimerSystem(Contexts)).Add(new DamageSystem(Contexts, Quillo.Game.QuilloGame.Current));
        var game = new FeatureBase("Game", null);
        game.Add(new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, tasks, _host))
            .Add(new GameStateChecker(Contexts, new List<FeatureBase> { gameplay }))
            .Add(new DeltaTimeSystem(Contexts))
            .Add(gameplay);
        game.Initialize();
        return (game, gameplay);
    }

    [Fact]
    public void The_race_clock_waits_for_the_countdown_and_stands_whenever_the_game_pauses()
    {
        var (game, gameplay) = Scene(Tasks((ETypeTask.FinishPosition, 1f)));
        var target = Car(Vector3.Zero);
        target.AddHealth(10f, 10f);

        Assert.Equal(GameStateComponent.eGameState.Start, Contexts.global.gameState.state);
        Step(game);
        Assert.True(gameplay.Pause);
        // A hit during the countdown is dropped with the paused collectors.
        Contexts.game.CreateEntity().AddDamage(ETypeDamage.Rocket, 4f, target);
        Step(game);
        Step(game);
        Assert.Equal(0f, Contexts.game.timer.value);
        // The frame time is still written during the countdown, because its system sits outside
        // the paused list.
        Assert.Equal(Frame, Contexts.game.timeDelta.time, 5);

        // The new state comes first and the previous one second. The step that sees the change
        // already runs the clock, so the three steps from here give 3 frames.
        Contexts.global.ReplaceGameState(GameStateComponent.eGameState.Race, GameStateComponent.eGameState.Start);
        Step(game);
        Assert.False(gameplay.Pause);
        Step(game);
        Step(game);
        Assert.Equal(3 * Frame, Contexts.game.timer.value, 5);
        Assert.Equal(10f, target.health.value);

        // The clock adds scaled time: half a frame on top of 3 makes 3.5.
        Time.timeScale = 0.5f;
        Step(game);
        Assert.Equal(3.5f * Frame, Contexts.game.timer.value, 5);

        // Each state is held for two steps with no return to Race between them, so the clock must
        // still read 3.5 frames after all six.
        foreach (var state in new[] { GameStateComponent.eGameState.Pause, GameStateComponent.eGameState.Finish, GameStateComponent.eGameState.Briefing })
        {
            Contexts.global.ReplaceGameState(state, GameStateComponent.eGameState.Race);
            Step(game);
            Step(game);
            Assert.Equal(3.5f * Frame, Contexts.game.timer.value, 5);
        }
    }

    [Fact]
    public void Start_zeroes_the_race_counters_and_copies_the_level_tasks_in_order()
    {
        // The kill task is given twice to show that the list is copied as it stands, with
        // duplicates kept and nothing sorted.
        Scene(Tasks((ETypeTask.CollectKill, 5f), (ETypeTask.FinishTime, 60f), (ETypeTask.CollectKill, 2f)));
        var game = Contexts.game;

        Assert.Equal(new[] { ETypeTask.CollectKill, ETypeTask.FinishTime, ETypeTask.CollectKill }, game.gameTask.AllGameTask);
        Assert.Equal((0, 0, 0f), (game.collectedCoins.costMoney, game.collectedCoins.rewardKillEnemies, game.collectedCoins.value));
        Assert.Equal(0f, game.enemiesKill.value + game.collectedRamKill.value + game.crashObstacle.value + game.timer.value
                         + game.killBoss.value + game.taskHasFinished.value + game.playerPosition.value);
        Assert.Equal(TypeCameraRenderingComponent.ETypeRender.standart, game.typeCameraRendering.type);
        Assert.Equal(GameStateComponent.eGameState.Start, Contexts.global.gameState.prevState);
    }

    [Fact]
    public void A_level_without_tasks_has_an_empty_task_list()
    {
        Scene(Tasks());
        Assert.Empty(Contexts.game.gameTask.AllGameTask!);
    }

    [Fact]
    public void The_scene_keeps_its_directional_light_and_loses_the_others_twenty_a_frame()
    {
        // The start system knows this light by its tag. It is switched off first, so finding it
        // active at the end shows that the start turned it on.
        var sun = new SceneObject("Sun") { tag = StartSystem.DirectionLightTag };
        sun.AddComponent<Light>();
        sun.SetActive(false);
        var lamps = new List<Light>();
        for (var i = 0; i < 44; i++)
            lamps.Add(new SceneObject("Lamp" + i).AddComponent<Light>());
        Scene(Tasks());

        var alive = new List<int>();
        // There are 45 lights with the sun, and it falls in the first batch of twenty. That batch
        // therefore removes 19 lamps (44 to 25), the next 20 (25 to 5), and the last takes the
        // remaining 5.
        for (var frame = 0; frame < 6; frame++)
        {
            // Stepped with no systems: the removal goes on by itself as frames pass, started by
            // the scene's Initialize.
            Step();
            alive.Add(lamps.FindAll(EngineObject.IsAlive).Count);
        }

        // Two frames' wait, then a frame's wait before the lights at 0, 20 and 40.
        Assert.Equal(new[] { 44, 44, 25, 5, 0, 0 }, alive);
        Assert.True(EngineObject.IsAlive(sun));
        Assert.True(sun.activeSelf);
    }

    [Fact]
    public void A_career_event_race_marks_the_event_played_today_and_started_once()
    {
        using var progress = new ProgressFixture();
        // Event 4 is the one being raced, so its saved record is the one the start must mark.
        Contexts.global.ReplaceCareerEvent(4, 1);
        var record = ProgressCokies.ChapterEventsData.GetEvent(4);
        Scene(Tasks());
        Assert.True(record.playToday);
        Assert.True(record.isStarted);
        var started = record.timeStartEvent;
        Assert.NotEqual(default, started);

        // Acts out a return on a later day: today's mark is cleared and the start time moved back
        // three days, while the started flag stays set. The second start must set the mark again
        // but leave the old start time alone.
        record.playToday = false;
        record.timeStartEvent = started.AddDays(-3);
        new StartSystem(Contexts, Quillo.Game.QuilloGame.Current, Tasks(), _host).Initialize();
        Assert.True(record.playToday);
        Assert.Equal(started.AddDays(-3), record.timeStartEvent);
    }

    /// <summary>
    /// Needs no code of its own; it only gives the start system a live behaviour as its host.
    /// </summary>
    private sealed class RoutineHost : Behaviour
    {
    }
}
