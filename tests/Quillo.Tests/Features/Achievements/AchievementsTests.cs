/*
 * Runs the achievement systems frame by frame without a scene. A test creates report entities in
 * the contexts, Frame folds them into the stored records, and the test reads the totals and pop-up
 * marks back from the progress. The systems for the race result and the boosters are built in
 * their own tests, because they sit before the fold: one sends totals to the services, the other
 * raises reports and daily task counts. The constructor sets up the achievements that these
 * records belong to, so it has to run before anything is reported.
 */
using ETypeDayliTask = Quillo.Shared.Config.SCRDailyTaskConfig.ETypeDayliTask;
using Quillo.Shared.Config;
using Quillo.Engine.Logging;
using Quillo.Shared.Rules.Boosters;
using Quillo.Progress;
using Booster = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;
using Kind = Quillo.Shared.Config.SCRAchievementConfig.ETypeAchievement;
using Quillo.Tests.Progress;

namespace Quillo.Tests.Features.Achievements;

/// <summary>
/// xUnit builds a new instance for each test case, so the fixture, the contexts and the fold start
/// afresh, and Dispose ends the fixture after each one.
/// </summary>
public sealed class AchievementsTests : IDisposable
{
    /// <summary>
    /// Targets shared by the configured kinds. Their steps start at index 4 and number 3, so the
    /// ones in use are 10, 50 and 100; the smaller values before them must never trigger a pop-up.
    /// </summary>
    private static readonly float[] Thresholds = { 1, 2, 3, 5, 10, 50, 100 };

    private readonly ProgressFixture _fixture = new();
    private readonly Contexts _contexts = new();
    private readonly ChangeGameAchievementSystem _fold;

    public AchievementsTests()
    {
        foreach (var kind in Enum.GetValues<Kind>())
        {
            // CrackTrap is left without an achievement on purpose: the test of an unconfigured
            // kind reports it.
            if (kind != Kind.CrackTrap)
            {
                _fixture.Defaults.Achievements[(int)kind] = new AchievementSteps(100 + (int)kind, Thresholds, 4, 3);
            }
        }
        _fold = new ChangeGameAchievementSystem(_contexts, Quillo.Game.QuilloGame.Current);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The id must be built as in the constructor, 100 plus the kind's number, or the record read
    /// is not the one the fold writes.
    /// </summary>
    private static ProgressCokies.AchievementItem Record(Kind kind) =>
        ProgressCokies.GameAchievementsData.GetAchievement(100 + (int)kind);

    private void Report(Kind kind, float value) => _contexts.global.CreateEntity().AddChangeGameAchievement(kind, value);

    /// <summary>
    /// Execute adds the reports to the totals and Cleanup then removes them. Without the second
    /// step the next frame would count the same reports again.
    /// </summary>
    private void Frame()
    {
        _fold.Execute();
        _fold.Cleanup();
    }

    [Fact]
    public void Reports_of_one_frame_fold_into_one_total_and_live_one_frame()
    {
        Report(Kind.SecDrift, 1.5f);
        Report(Kind.SecDrift, 1.5f);
        Report(Kind.KillRam, 1f);
        Frame();

        Assert.Equal(3f, Record(Kind.SecDrift).value);
        Assert.Equal(1f, Record(Kind.KillRam).value);
        Assert.Equal(0, _contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement).count);

        // A frame with no new report must leave the total at 3; a report that outlived its frame
        // would make it 6.
        Frame();
        Assert.Equal(3f, Record(Kind.SecDrift).value);
    }

    /// <summary>
    /// The level picks the step to reach: level 0 waits for 10, level 1 for 50, level 2 for 100. At
    /// level 3 no step is left, so even 1000 shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, false)]
    [InlineData(1, 49.9f, false)]
    [InlineData(1, 50f, true)]
    [InlineData(0, 10f, true)]
    [InlineData(2, 99f, false)]
    [InlineData(2, 100f, true)]
    [InlineData(3, 1000f, false)]
    public void The_popup_waits_for_the_step_after_the_levels_already_rewarded(int level, float total, bool popup)
    {
        Record(Kind.MakeFlips).level = level;
        Report(Kind.MakeFlips, total);
        Frame();

        Assert.Equal(popup, Record(Kind.MakeFlips).showPopup);
    }

    [Fact]
    public void A_reached_step_is_announced_once_until_its_reward_is_taken_and_the_next_step_then_is()
    {
        // Steps of MakeFlips: 10, 50, 100 ...; the toast clears the mark once it has told it.
        Report(Kind.MakeFlips, 10f);
        Frame();
        Assert.True(Record(Kind.MakeFlips).showPopup);
        Record(Kind.MakeFlips).showPopup = false;
        // The totals become 13 and 33, both past the step already announced and short of the next
        // at 50, so the mark must stay off.
        foreach (var more in new[] { 3f, 20f })
        {
            Report(Kind.MakeFlips, more);
            Frame();
            Assert.False(Record(Kind.MakeFlips).showPopup, "the step was told again at a total of " + Record(Kind.MakeFlips).value);
        }

        Record(Kind.MakeFlips).level = 1; // the reward taken
        Report(Kind.MakeFlips, 1f);
        Frame();
        Assert.False(Record(Kind.MakeFlips).showPopup, "the next step was told before it was reached");
        // The total goes from 34 to 54 and crosses 50, the step that level 1 waits for.
        Report(Kind.MakeFlips, 20f);
        Frame();
        Assert.True(Record(Kind.MakeFlips).showPopup, "the next step was not told");
    }

    [Fact]
    public void A_kind_without_an_achievement_is_reported_once_and_skipped()
    {
        // Three frames show that the error is logged once and not per frame, and that the unknown
        // kind neither blocks the UseRocket report beside it nor stays behind as an entity.
        for (var frame = 0; frame < 3; frame++)
        {
            Report(Kind.CrackTrap, 1f);
            Report(Kind.UseRocket, 1f);
            Frame();
        }

        Assert.Equal(3f, Record(Kind.UseRocket).value);
        Assert.Equal(1, _fixture.Count(LogLevel.Error, "No achievement is configured for CrackTrap"));
        Assert.Equal(0, _contexts.global.GetGroup(GlobalMatcher.ChangeGameAchievement).count);
    }

    [Fact]
    public void Leaving_the_result_reports_the_nine_race_totals_rounded_down()
    {
        var finish = new FinishAchievementSystem(_contexts, Quillo.Game.QuilloGame.Current);
        Record(Kind.SecDrift).value = 12.7f;
        Record(Kind.FinishFirst).value = 4f;

        // Two requests in one frame must still give a single set of nine reports.
        _contexts.backEnd.CreateEntity().isCheckAchievement = true;
        _contexts.backEnd.CreateEntity().isCheckAchievement = true;
        finish.Execute();

        var reports = _fixture.Services.Calls.FindAll(c => c.StartsWith("achievement", StringComparison.Ordinal));
        // The order is part of the check. 12.7 seconds of drift go out as 12, and totals never
        // written go out as 0.
        Assert.Equal(new[]
        {
            "achievement FinishFirst 4", "achievement killEnemies 0", "achievement KillRam 0", "achievement KomboKill 0",
            "achievement MakeFlips 0", "achievement SecDrift 12", "achievement SecSlipstrim 0", "achievement UseBooster 0",
            "achievement UseRocket 0",
        }, reports);
    }

    /// <summary>
    /// The general count rises by one however many boosters a frame brings, while each kind's own
    /// count rises per pick-up: two shields give 1 and 2. Nitro adds only to the general count.
    /// </summary>
    [Theory]
    [InlineData(new[] { Booster.Shield }, 1, 0, 0, 1)]
    [InlineData(new[] { Booster.Shield, Booster.Shield }, 1, 0, 0, 2)]
    [InlineData(new[] { Booster.Health, Booster.Rockets, Booster.Nitro }, 1, 1, 1, 0)]
    public void Booster_pick_ups_count_once_a_frame_and_once_each_by_kind(Booster[] kinds, int any, int hp, int rockets, int shield)
    {
        var boosters = new BossterAchievementSystem(_contexts, Quillo.Game.QuilloGame.Current);
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        var rival = _contexts.game.CreateEntity();
        foreach (var kind in kinds)
        {
            _contexts.game.CreateEntity().AddBooster(new BoosterController { _type = kind }, player);
        }
        // A rival's shield in the same frame must not count; if it did, the first case would show
        // two shields.
        _contexts.game.CreateEntity().AddBooster(new BoosterController { _type = Booster.Shield }, rival);

        boosters.Execute();
        Frame();

        var task = ProgressCokies.RefreshData.dailyTask;
        Assert.Equal(new[] { any, hp, rockets, shield }, new[]
        {
            task.GetTask(ETypeDayliTask.useBooster).value, task.GetTask(ETypeDayliTask.useBoosterHp).value,
            task.GetTask(ETypeDayliTask.useBoosterRockets).value, task.GetTask(ETypeDayliTask.useBoosterShield).value,
        });
        // The booster system only raises the report; the Frame call above folds it into the
        // record, once even for three pick-ups.
        Assert.Equal(1f, Record(Kind.UseBooster).value);
    }
}
