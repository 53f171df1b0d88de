/*
 * Runs the race-end systems by hand, one at a time: CheckWinStarOrCupSystem judges the tasks,
 * CheckTaskFinishSystem turns a verdict into pay and a result, and LogResultSystem reports that
 * result. The stages are not chained: the pay tests publish the verdict themselves through
 * RunFinish, and the report tests write the result themselves through Show, so a failure points at
 * one system. They meet only in the shared state of Contexts and ProgressCokies. A pay test places
 * the player's car, calls Level, adjusts the state, reads the money and then calls Finish; a
 * report test sets the mode before it calls Show.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Game;
using Quillo.Tests.Progress;
using Quillo.Tests.Shared.Rules;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Race;

/// <summary>The verdict on the level's tasks, the result and its pay, and the report of each mode.</summary>
public sealed class ResultTests : RulesTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case opens its own
    /// fixture.
    /// </summary>
    private readonly ProgressFixture _progress;

    // Opened once the base has made the engine (a field's initialiser would run first), so the stored progress is
    // this engine's game's, whatever an earlier test on this thread left current.
    public ResultTests() => _progress = new ProgressFixture();

    protected override void OnDispose() => _progress.Dispose();

    /// <summary>
    /// The value is wrapped in an EnemiesKillComponent whatever the task is, so for these tasks the
    /// rule must follow from the task's type and not from the type of the component.
    /// </summary>
    private static TaskValuesComponent.TaskValueItem Item(ETypeTask task, float value, float need) =>
        new() { task = task, value = new EnemiesKillComponent { value = value }, needValue = need };

    /// <summary>
    /// The cases pin the edges of each rule. A needed time of 60 still accepts 60.4 but not 60.6,
    /// and a needed place of 1 accepts 1.5 but not 2, while kills get no rounding up: 4.9 of 5
    /// fails. Tutorial passes even with 0 of 9; the last three rows fail although 9 is well over 1,
    /// the last of them with a number cast to the enum.
    /// </summary>
    [Theory]
    [InlineData(ETypeTask.FinishTime, 60.4f, 60f, true)]
    [InlineData(ETypeTask.FinishTime, 60.6f, 60f, false)]
    [InlineData(ETypeTask.FinishPosition, 1.5f, 1f, true)]
    [InlineData(ETypeTask.FinishPosition, 2f, 1f, false)]
    [InlineData(ETypeTask.CollectKill, 5f, 5f, true)]
    [InlineData(ETypeTask.CollectKill, 4.9f, 5f, false)]
    [InlineData(ETypeTask.MaxDamage, 300f, 200f, true)]
    [InlineData(ETypeTask.Tutorial, 0f, 9f, true)]
    [InlineData(ETypeTask.NitroTutorial, 9f, 1f, false)]
    [InlineData(ETypeTask.TimeElimination, 9f, 1f, false)]
    [InlineData((ETypeTask)99, 9f, 1f, false)]
    public void A_task_is_met_by_its_own_rule(ETypeTask task, float value, float need, bool met) =>
        Assert.Equal(met, CheckWinStarOrCupSystem.IsMet(Item(task, value, need)));

    /// <summary>
    /// This task reads its count from countTakeCheckPoint of a VehicleCheckPointComponent, so Item
    /// cannot build it. Reaching the need exactly is enough: 3 of 3 passes.
    /// </summary>
    [Theory]
    [InlineData(3, 3f, true)]
    [InlineData(2, 3f, false)]
    public void A_check_point_task_counts_the_check_points_taken(int taken, float need, bool met) =>
        Assert.Equal(met, CheckWinStarOrCupSystem.IsMet(new TaskValuesComponent.TaskValueItem
        {
            task = ETypeTask.CheckPoint, value = new VehicleCheckPointComponent { countTakeCheckPoint = taken }, needValue = need,
        }));

    [Fact]
    public void One_met_task_of_three_wins_unless_the_player_is_dead()
    {
        var verdict = new CheckWinStarOrCupSystem(Contexts);
        var player = Car(Vector3.Zero, player: true);
        // Only the middle task is met: 1 kill of 5 and 0 coins of 10 fall short, while place 1
        // meets the needed place 1.
        Contexts.game.ReplaceTaskValues(new List<TaskValuesComponent.TaskValueItem>
        {
            Item(ETypeTask.CollectKill, 1f, 5f), Item(ETypeTask.FinishPosition, 1f, 1f), Item(ETypeTask.CollectCoins, 0f, 10f),
        });
        Assert.True(verdict.Verdict());
        player.isDead = true;
        Assert.False(verdict.Verdict());
        // Verdict only returns its answer; Execute, run once the race is flagged as finished, is
        // what publishes it in checkWinStarOrCup. The player is still dead here, so the published
        // verdict is a loss despite the met task.
        Contexts.game.isFinishRace = true;
        verdict.Execute();
        Assert.False(Contexts.game.checkWinStarOrCup.win);
    }

    /// <summary>
    /// No task values are set at all, and Verdict must answer false instead of failing.
    /// </summary>
    [Fact]
    public void Without_a_task_table_the_race_is_lost() => Assert.False(new CheckWinStarOrCupSystem(Contexts).Verdict());

    /// <summary>
    /// Makes a mission with one task and 5 xp for a win, and returns its progress record so that a
    /// test can see whether the win was stored. It also sets the collected coins to 0 picked up and
    /// 25 for kills, so a test that wants other amounts must replace them after this call.
    /// </summary>
    private ProgressCokies.Level Level(ETypeTask firstTask, float need, int coinsReward = 40)
    {
        var level = new SCRLevelConfig { winXp = 5 };
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = firstTask, needValue = need, coinsReward = coinsReward });
        var record = new ProgressCokies.Level();
        Contexts.global.ReplaceMissionAndSave(level, record);
        Contexts.game.ReplaceCollectedCoins(0, 25, 0f);
        return record;
    }

    /// <summary>
    /// Reads the result straight after the run, so it suits only races that publish one; a test
    /// that expects none calls RunFinish.
    /// </summary>
    private CompleteTaskComponent Finish(bool win, int? place)
    {
        RunFinish(win, place);
        return Contexts.game.completeTask;
    }

    /// <summary>
    /// The system is built before the state changes and executed after them; keep that order. The
    /// verdict is handed in as given, so the level's task values do not decide it here. A null
    /// place leaves the player's position unset.
    /// </summary>
    private void RunFinish(bool win, int? place)
    {
        var system = new CheckTaskFinishSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.game.ReplaceCheckWinStarOrCup(win);
        if (place.HasValue)
            Contexts.game.ReplacePlayerPosition(4, place.Value);
        Contexts.game.isFinishRace = true;
        system.Execute();
    }

    // Wrecked in second place with two rivals and a van still on the road: the place is the one the car held, and a
    // car that never reached the line earns no place coins; its kills are still paid on a first try.
    [Fact]
    public void A_wrecked_player_keeps_the_place_it_was_wrecked_in_and_is_paid_its_kills_but_no_place()
    {
        var player = Car(Vector3.Zero, player: true);
        player.isDead = true;
        Car(Vector3.Zero);
        Car(Vector3.Zero);
        Car(Vector3.Zero);
        var gone = Car(Vector3.Zero);
        gone.isDead = true;
        var record = Level(ETypeTask.FinishPosition, 3f);
        // Set to true beforehand, so that the false expected below shows that the loss cleared it.
        ProgressCokies.ProgressData.showRateUs = true;
        var money = ProgressCokies.ShopData.Money;

        var result = Finish(win: false, place: 2);

        // Three other cars are still alive, so a place counted behind them would be 4; the
        // expected 2 shows that the stored place is used.
        Assert.Equal((false, 2, 0, 0, 0, true),
            (result.winStar, result.finishPosition, result.rewardFinishPosition, result.rewardTaskComplete, result.winXp, result.firstPlay));
        Assert.False(record.won);
        Assert.False(ProgressCokies.ProgressData.showRateUs);
        Assert.Equal(money + 25, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_car_that_finishes_but_misses_its_task_is_paid_the_place_it_finished_in()
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.FinishPosition, 1f);
        var money = ProgressCokies.ShopData.Money;

        var result = Finish(win: false, place: 3);

        Assert.Equal((false, 3, 120), (result.winStar, result.finishPosition, result.rewardFinishPosition));
        // A lost race still pays 25 for kills and 120 for third place, 145 in all, but not the 40
        // coins of the missed task.
        Assert.Equal(money + 25 + 120, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void Double_coins_double_the_kill_and_place_coins_but_not_the_task_coins()
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.FinishPosition, 1f, coinsReward: 40);
        ProgressCokies.ProgressData.x2Coins = true;
        ProgressCokies.ProgressData.x2xp = true;
        var money = ProgressCokies.ShopData.Money;
        var stars = ProgressCokies.ProgressData.Stars;

        var result = Finish(win: true, place: 1);

        Assert.Equal(300, result.rewardFinishPosition);
        // 50 for kills, 600 for the place and 40 for the task make 690. The doubling shows only in
        // the stored totals: the result keeps the plain 300 and 5 xp, while the stars grow by 10.
        Assert.Equal(money + 2 * 25 + 2 * 300 + 40, ProgressCokies.ShopData.Money);
        Assert.Equal(stars + 10, ProgressCokies.ProgressData.Stars);
        Assert.Equal(5, result.winXp);
    }

    /// <summary>
    /// Place 6 has no reward of its own, so a win there falls back to the 300 of first place and a
    /// loss pays 0. Place 2 keeps its own 200, so the fallback does not replace an existing reward.
    /// </summary>
    [Theory]
    [InlineData(6, true, 300)]
    [InlineData(6, false, 0)]
    [InlineData(2, true, 200)]
    public void A_won_boss_fight_in_a_place_without_reward_pays_the_first_place(int place, bool win, int reward)
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.KillBoss, 1f);
        Assert.Equal(reward, Finish(win, place).rewardFinishPosition);
    }

    // The tasks were met at the line; the verdict published (and shown) is the one the level keeps.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_published_verdict_is_the_stored_one(bool tasksMet, bool wreckedAtTheLine, bool won)
    {
        var player = Car(Vector3.Zero, player: true);
        var record = Level(ETypeTask.FinishPosition, 1f);
        player.isDead = wreckedAtTheLine;

        // In the second case the verdict handed in is a win, so the loss must come from the finish
        // system seeing the dead car. Both the result and the record have to carry that corrected
        // answer.
        var result = Finish(tasksMet, place: 1);

        Assert.Equal((won, won), (result.winStar, record.won));
    }

    [Fact]
    public void Money_picked_up_on_the_road_is_paid_with_the_races_coins()
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.FinishPosition, 1f, coinsReward: 40);
        // Has to follow Level, which resets the picked-up coins to 0. The payment is then 15 + 25
        // + 300 + 40 = 380.
        Contexts.game.ReplaceCollectedCoins(15, 25, 3f);
        var money = ProgressCokies.ShopData.Money;

        Finish(win: true, place: 1);

        Assert.Equal(money + 15 + 25 + 300 + 40, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_season_event_stage_leaves_its_coins_to_the_events_own_result_window()
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.FinishPosition, 1f, coinsReward: 40);
        Contexts.global.ReplaceSuperLevel(new Quillo.Shared.Config.SCRSuperLevel(), 0, false, false, false, null);
        var money = ProgressCokies.ShopData.Money;

        var result = Finish(win: true, place: 1);

        Assert.True(result.winStar);
        // The win is still reported, but the 25, 300 and 40 coins an ordinary mission would pay
        // are all held back.
        Assert.Equal(money, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void A_try_car_race_reports_a_result_but_pays_and_stores_nothing()
    {
        Car(Vector3.Zero, player: true);
        var record = Level(ETypeTask.FinishPosition, 1f);
        Contexts.global.ReplacePlayerTryCar(3);
        var money = ProgressCokies.ShopData.Money;

        var result = Finish(win: true, place: 1);

        // Only the win and the first-play flag are filled in; the place stays 0 although the car
        // finished first.
        Assert.Equal((true, 0, 0, 0, 0, true),
            (result.winStar, result.finishPosition, result.rewardFinishPosition, result.rewardTaskComplete, result.winXp, result.firstPlay));
        Assert.False(record.won);
        Assert.Equal(money, ProgressCokies.ShopData.Money);
    }

    [Fact]
    public void Seasons_and_tutorials_leave_the_result_to_their_own_steps()
    {
        Car(Vector3.Zero, player: true);
        Level(ETypeTask.FinishPosition, 1f);
        // The value 0 counts as a tutorial too: it is the component being there that holds the
        // result back.
        Contexts.global.ReplaceTutorial(0);
        RunFinish(win: true, place: 1);
        Assert.False(Contexts.game.hasCompleteTask);
    }

    /// <summary>
    /// Ids count from 0 and names from 1, padded to three digits, so id 4 becomes Level 005. Id 6
    /// is named as a boss and starts that count at 001, and an id outside the career is shown as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 001")]
    [InlineData(4, "Level 005")]
    [InlineData(5, "Level 006")]
    [InlineData(6, "Boss 001")]
    [InlineData(77, "Unknown Level 77")]
    public void Main_missions_are_reported_by_their_place_in_the_career(int id, string identifier) =>
        Assert.Equal(identifier, LogResultSystem.GetLevelIdentifier(id));

    /// <summary>
    /// Writes the result directly and raises the finish window's flag after the log system exists,
    /// then executes it. The caller sets the mode first, since the mode chooses the lines that are
    /// written.
    /// </summary>
    private void Show(bool win, bool firstPlay)
    {
        var log = new LogResultSystem(Contexts, Quillo.Game.QuilloGame.Current);
        Contexts.game.ReplaceCompleteTask(win, 0, 1, 0, 0, 0, firstPlay);
        Contexts.ui.CreateEntity().isShowFinish = true;
        log.Execute();
    }

    [Fact]
    public void A_replayed_endless_race_is_reported_as_a_replay_with_its_status()
    {
        // The second number is counted from 0 and reported from 1, so 5 and 2 become 5_3. The
        // replay mark goes on the status and event lines, not on the progress line.
        Contexts.global.ReplaceEndless(5, 2);
        Show(win: true, firstPlay: false);
        Assert.Equal(new[]
        {
            "progress Level_tournament=5_3 Status=Win",
            "status missions_endless_result (Replay): Win",
            "event Missions Endless Result (Replay): Win=Level 5_3",
            "firebase finish_race",
        }, Analytics.Lines);
    }

    [Fact]
    public void A_dead_player_is_reported_as_death_with_the_status_of_a_loss()
    {
        Car(Vector3.Zero, player: true).isDead = true;
        Contexts.global.ReplaceDayliTournament(2, 0);
        // The day in the report comes from the stored tournament of class 2, not from the mission
        // component, whose 0 is reported as Mission_1. Death replaces the result only as the
        // event's key; the status stays Lose.
        ProgressCokies.DailyTournamentsData.GetTournament(2).dayPlay = 4;
        Show(win: false, firstPlay: true);
        Assert.Equal(new[]
        {
            "progress Level_daily=Day_4 Class_2 Mission_1 Status=Lose",
            "status missions_daily_result: Lose",
            "event Missions Daily Result: Death=Day_4 Class_2 Mission_1",
            "firebase finish_race",
        }, Analytics.Lines);
    }

    /// <summary>
    /// The losing case is also a repeated try, which would earn the replay mark in an endless race.
    /// The exact list also shows that no progress or status line is written.
    /// </summary>
    [Theory]
    [InlineData(true, true, "Win")]
    [InlineData(false, false, "Lose")]
    public void A_season_event_race_is_reported_under_the_events_name_and_never_as_a_replay(bool win, bool firstPlay, string result)
    {
        var rally = new Quillo.Features.Seasons.Config.SCRSeasonEvent { _localizationKeyNameEvent = "DesertRally" };
        Contexts.global.ReplaceSuperLevel(new Quillo.Shared.Config.SCRSuperLevel(), 0, false, false, false, rally);
        Show(win, firstPlay);
        Assert.Equal(new[] { "event Event_DesertRally: Result=" + result, "firebase finish_race" }, Analytics.Lines);
    }

    [Fact]
    public void A_scene_of_no_mode_reports_only_the_finish()
    {
        Show(win: true, firstPlay: true);
        Assert.Equal(new[] { "firebase finish_race" }, Analytics.Lines);
    }

    /// <summary>
    /// Nothing is removed between the steps, so each newly added mode must win over those already
    /// there: arena over main mission, main mission over season, and the cross menu when none is
    /// set. Place only computes the answer, and Initialize stores it in whereAmINow.
    /// </summary>
    [Fact]
    public void The_mode_of_the_scene_is_the_first_that_applies()
    {
        var global = Contexts.global;
        Assert.Equal(Quillo.Features.Race.ETypeWhereAmINow.Crossmenu, WhereAmINowSystem.Place(global));
        global.ReplaceGameSeason(1, 0, 0);
        Assert.Equal(Quillo.Features.Race.ETypeWhereAmINow.Season, WhereAmINowSystem.Place(global));
        global.ReplaceMainMission(1);
        Assert.Equal(Quillo.Features.Race.ETypeWhereAmINow.MainMission, WhereAmINowSystem.Place(global));
        global.ReplaceArenaMission(0, 1);
        new WhereAmINowSystem(Contexts).Initialize();
        Assert.Equal(Quillo.Features.Race.ETypeWhereAmINow.Arena, global.whereAmINow.place);
    }
}
