/*
 * Checks what the HUD's counters, clocks and panels print for given race values. Most tests build
 * a single widget through the inherited Widget helper, handing it labels and scene objects in a
 * setup callback, then read the label text and the active flags. Values reach a widget in one of
 * two ways: through the game or ui context, followed by GameEvents or Frames to deliver them, or
 * by a direct call of its listener method, which acts at once. Two tests also measure that
 * repeated updates allocate no memory.
 */
using Quillo.Shared.Config;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Hud;
using Quillo.Features.Arena;

namespace Quillo.Tests.Features.Hud;

public sealed class CounterTests : HudTest
{
    /// <summary>
    /// Gives the level a single task and makes it the current mission. Tests call it before they
    /// build a widget, since some widgets decide from the mission whether to show and what total to
    /// print.
    /// </summary>
    private static void Mission(SCRBaseLevelConfig level, ETypeTask task = ETypeTask.FinishPosition, float need = 3f)
    {
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = task, needValue = need });
        Contexts.global.ReplaceMissionAndSave(level, null);
    }

    [Theory]
    [InlineData(0, "1/3")]
    [InlineData(1, "1/3")]
    [InlineData(2, "2/3")]
    [InlineData(3, "3/3")]
    [InlineData(4, "3/3")]
    public void The_lap_counter_shows_the_lap_within_the_race(int lap, string shown)
    {
        Mission(new SCRLevelConfig { laps = 3 });
        var text = Label();
        var counter = Widget<HUDLapInfo>(w => w._lap = text);
        Frames(1);
        // The cases run from below the first lap to beyond the last. With three laps, 0 reads
        // "1/3" and 4 reads "3/3", so the number is held between 1 and the lap count.
        Contexts.ui.ReplaceHUDLap(lap);
        Frames(1);
        Assert.True(counter.gameObject.activeSelf);
        Assert.Equal(shown, text.text);
    }

    [Theory]
    [InlineData(0, 0f, "-")]
    [InlineData(1, 1f, "-")]
    [InlineData(6, 0f, "-")]
    [InlineData(6, 3f, "3/6")]
    [InlineData(2, 2f, "2/2")]
    public void The_place_reads_only_once_the_race_has_counted_its_cars_and_rivals(int cars, float place, string shown)
    {
        var text = Label();
        var widget = Widget<HUDPosition>(w => w._text = text);
        // Called directly, so the text can be read without running a frame. A place needs both
        // values: 6 cars with place 0 give "-", and so does a single car in place 1, while 6 cars
        // with place 3 give "3/6".
        widget.OnAnyPlayerPosition(null!, cars, place);
        Assert.Equal(shown, text.text);
    }

    [Theory]
    [InlineData(1, ETypeTask.FinishPosition)]
    [InlineData(3, ETypeTask.CheckPoint)]
    public void One_lap_and_checkpoint_races_have_no_lap_counter(int laps, ETypeTask task)
    {
        // Each case breaks one condition only: one lap with an ordinary finish task, or three laps
        // with a checkpoint task. Either is enough to keep the counter hidden and its label empty
        // when a lap arrives.
        Mission(new SCRLevelConfig { laps = laps }, task);
        var text = Label();
        var counter = Widget<HUDLapInfo>(w => w._lap = text);
        Frames(1);
        Contexts.ui.ReplaceHUDLap(2);
        Frames(1);
        Assert.False(counter.gameObject.activeSelf);
        Assert.Equal("", text.text);
    }

    [Fact]
    public void Clock_kills_coins_and_track_share_print_the_races_values()
    {
        Mission(new SCRLevelConfig { laps = 2 });
        var clock = Label();
        var kills = Label();
        var coins = Label();
        var share = Label();
        Widget<HUDTimer>(w => w._text = clock);
        Widget<HUDKilledCounter>(w => w._counter = kills);
        Widget<HUDCoinsCounter>(w => w._coinsText = coins);
        Widget<HUDDistanceProgress>(w => w._progress = share);
        Frames(1);
        // The kill counter prints a zero of its own before a kill has been reported.
        Assert.Equal("0", kills.text);

        // 83.47 seconds are 1 minute, 23 seconds and 47 hundredths, hence "01:23:47".
        Contexts.game.ReplaceTimer(83.47f);
        Contexts.game.ReplaceEnemiesKill(3f);
        // The box prints the first value, 145. The 3.9 pick-ups matter only on a season ring day,
        // which is tested on its own below.
        Contexts.game.ReplaceCollectedCoins(145, 0, 3.9f);
        Contexts.ui.ReplaceHUDDistanceProgress(46);
        GameEvents();
        Frames(1);
        Assert.Equal("01:23:47", clock.text);
        Assert.Equal("3", kills.text);
        Assert.Equal("145", coins.text);
        Assert.Equal("46%", share.text);

        // The minutes do not roll over into hours: 3725.5 seconds are 62 full minutes with 5.5
        // seconds left, so "62:05:50".
        Contexts.game.ReplaceTimer(3725.5f);
        GameEvents();
        Assert.Equal("62:05:50", clock.text);
    }

    [Theory]
    [InlineData("a race", 45, 2f, "45")]
    [InlineData("a race, rings and coins", 2, 5f, "2")] // the rings count as pick-ups, not money
    [InlineData("a collect-coins mission", 45, 2f, "45")] // the money the result pays, not the pick-ups
    [InlineData("a season ring day", 45, 2f, "2")]
    public void The_coins_box_shows_the_money_picked_up_or_the_rings_a_season_ring_day_counts(string race, int money,
        float pickUps, string shown)
    {
        // The collect-coins task stands second in the list, behind the finish position, and the
        // box must still print the money. Both this and the global task are set before the widget
        // is built.
        if (race == "a collect-coins mission")
            Contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem>
                { new() { task = ETypeTask.FinishPosition, needValue = 3f }, new() { task = ETypeTask.CollectCoins, needValue = 10f } });
        if (race == "a season ring day")
            Contexts.game.ReplaceGlobalTask(new Quillo.Features.Seasons.Config.SCRSeasonDayItemConfig.GlobalMissionTask { task = Quillo.Features.Seasons.Config.ETypeGlobalTask.CollectRing });
        var coins = Label();
        Widget<HUDCoinsCounter>(w => w._coinsText = coins);
        Frames(1);

        // The three numbers differ in each case, so the text tells which one was picked. The
        // middle value, 30, must not appear.
        Contexts.game.ReplaceCollectedCoins(money, 30, pickUps);
        GameEvents();
        Frames(1);
        Assert.Equal(shown, coins.text);
    }

    [Theory]
    [InlineData(0f, "00:00:00", "00:00")]
    [InlineData(-4f, "00:00:00", "00:00")]
    [InlineData(float.NaN, "00:00:00", "00:00")]
    [InlineData(83.47f, "01:23:47", "83:47")]
    [InlineData(59.999f, "00:59:99", "59:99")]
    [InlineData(6000.25f, "100:00:25", "6000:25")]
    public void Clocks_written_into_a_buffer_read_as_their_strings(float seconds, string minSecHundredths, string secHundredths)
    {
        // Both writers share this buffer and return the length they wrote. Each result is copied
        // into a string before the next write covers it. LongestTime has to hold at least the nine
        // characters of "100:00:25".
        Span<char> buffer = stackalloc char[HudText.LongestTime];
        // Zero, negative and NaN times all read as zero. Fractions are cut, not rounded: 59.999
        // gives "00:59:99" and does not tip over into the next minute.
        Assert.Equal(minSecHundredths, new string(buffer[..HudText.WriteMinSecHundredths(buffer, seconds)]));
        Assert.Equal(minSecHundredths, HudText.MinSecHundredths(seconds));
        Assert.Equal(secHundredths, new string(buffer[..HudText.WriteSecHundredths(buffer, seconds)]));
        Assert.Equal(secHundredths, HudText.SecHundredths(seconds));
    }

    [Fact]
    public void Checkpoint_and_kill_bonuses_show_on_their_own_widget_for_three_seconds_from_the_last()
    {
        var checkpointText = Label();
        var killText = Label();
        var checkpoint = Widget<HUDPlayerCheckPointAddTime>(w => w._text = checkpointText);
        var kill = Widget<HUDPlayerCheckPointAddTime>(w =>
        {
            w._text = killText;
            // Both widgets have the same type and see the same bonuses. This flag makes one take
            // the kill bonuses and leaves the checkpoint bonuses to the other, matched by the flag
            // sent along with each bonus.
            w._isKill = true;
        });
        Frames(1);
        Assert.False(checkpoint.gameObject.activeSelf || kill.gameObject.activeSelf);

        // The seconds are cut to a whole number, so 5.7 reads "+5 seconds".
        Contexts.ui.CreateEntity().AddPlayerAddCheckpointTime(5.7f, false);
        Contexts.ui.CreateEntity().AddPlayerAddCheckpointTime(2f, true);
        Frames(1);
        Assert.Equal("+5 seconds", checkpointText.text);
        Assert.Equal("+2 seconds", killText.text);
        Assert.True(checkpoint.gameObject.activeSelf && kill.gameObject.activeSelf);

        Frames(128); // two seconds
        // This bonus arrives two seconds after the first and starts the three seconds of the
        // checkpoint widget afresh. The kill widget gets nothing new and keeps its old end.
        Contexts.ui.CreateEntity().AddPlayerAddCheckpointTime(3f, false);
        Frames(1);
        Assert.Equal("+3 seconds", checkpointText.text);
        // Together with the 129 frames before, this is 201 frames since the kill bonus showed,
        // past its 192. The checkpoint widget is only 72 frames into its new time, and the 128
        // frames below take it to 200.
        Frames(64 + 8);
        Assert.False(kill.gameObject.activeSelf);
        Assert.True(checkpoint.gameObject.activeSelf);
        Frames(128);
        Assert.False(checkpoint.gameObject.activeSelf);
    }

    [Fact]
    public void The_arena_wave_panel_counts_waves_and_the_time_left_and_flags_the_last_wave()
    {
        // The needed value of 12 becomes the total behind the kill count, as in "0/12".
        Mission(new SCRArenaConfig(), ETypeTask.CollectKill, 12f);
        var wave = Label();
        var killed = Label();
        var timer = Label();
        var next = new SceneObject("Next");
        var finish = new SceneObject("Finish");
        var panel = Widget<HUDWaveInfo>(w =>
        {
            w._wave = wave;
            w._killed = killed;
            w._timer = timer;
            w._nextWave = next;
            w._finishWindow = finish;
        });
        Frames(1);
        Assert.False(panel.gameObject.activeSelf);
        // The kill text is already filled in while the panel is hidden, so it is right when the
        // first wave time brings the panel up.
        Assert.Equal("0/12", killed.text);

        var waves = new List<float> { 60f, 90f };
        // The wave index starts at zero, so index 0 of two waves reads "1/2". With 15.5 of the
        // wave's 60 seconds gone, 44.5 are left, and the half second is dropped: "00:44".
        Contexts.game.ReplaceTimeToNextWave(15.5f, 0, waves);
        Contexts.game.ReplaceEnemiesKill(4f);
        GameEvents();
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(("1/2", "00:44", "4/12"), (wave.text, timer.text, killed.text));
        Assert.True(next.activeSelf);
        Assert.False(finish.activeSelf);

        // 100 seconds are more than the 90 of this wave, so the time left stops at zero and does
        // not go negative. Index 1 is the last wave, which swaps the next-wave sign for the finish
        // one.
        Contexts.game.ReplaceTimeToNextWave(100f, 1, waves);
        GameEvents();
        Assert.Equal(("2/2", "00:00"), (wave.text, timer.text));
        Assert.False(next.activeSelf);
        Assert.True(finish.activeSelf);

        Contexts.game.ReplaceTimeToNextWave(5f, 2, waves); // beyond the last wave: the clock stays
        GameEvents();
        Assert.Equal("00:00", timer.text);
    }

    [Fact]
    public void A_single_kill_never_shows_the_streak_and_the_second_of_a_streak_shows_2X()
    {
        var main = new SceneObject("Kill");
        var streak = new SceneObject("Streak");
        var streakText = Label();
        Widget<HUDComboKill>(w =>
        {
            w.mainGo = main;
            w.comboKillGo = streak;
            w.comboKillText = streakText;
        });
        Frames(1);
        Assert.False(main.activeSelf);

        // The streak count and the kill total are both set before GameEvents delivers them, so the
        // widget can judge the kill with its streak already known. A count of 1 shows the kill but
        // not the streak.
        Contexts.game.ReplaceMultiKill(1, 2f);
        Contexts.game.ReplaceEnemiesKill(1f);
        GameEvents();
        Assert.True(main.activeSelf);
        Assert.False(streak.activeSelf);

        Contexts.game.ReplaceMultiKill(2, 2f);
        Contexts.game.ReplaceEnemiesKill(2f);
        GameEvents();
        Assert.True(streak.activeSelf);
        Assert.Equal("2X", streakText.text);
    }

    [Theory]
    [InlineData(10f, "30")]
    [InlineData(-10f, "-30")]
    [InlineData(41.4f, "124")]
    public void The_speedometer_shows_three_times_the_speed(float velocity, string shown)
    {
        var text = Label();
        var meter = Widget<HUDSpeedometer>(w => w._speed = text);
        // The sign is kept, so reversing at -10 reads "-30". The text is a whole number: 41.4
        // times three is 124.2 and reads "124".
        meter.OnVelocity(null!, velocity, velocity);
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_crawling_car_refreshes_the_speedometer_only_half_a_second_after_the_interval()
    {
        var text = Label();
        var meter = Widget<HUDSpeedometer>(w => w._speed = text);
        meter.OnVelocity(null!, 10f, 10f);
        meter.OnVelocity(null!, 12f, 12f); // within 0.07 s: unchanged
        Assert.Equal("30", text.text);
        // Eight frames are 0.125 seconds, past the normal interval of 0.07, yet a speed of 1.5 is
        // still held back. The 40 frames further down bring the wait to 0.75 seconds, beyond the
        // interval plus half a second, and three times 1.5, or 4.5, reads "4".
        Frames(8);
        meter.OnVelocity(null!, 1.5f, 1.5f);
        Assert.Equal("30", text.text);
        Frames(40);
        meter.OnVelocity(null!, 1.5f, 1.5f);
        Assert.Equal("4", text.text);
    }

    [Theory]
    [InlineData(0.1f, false, "00:10")]
    [InlineData(1.5f, true, "01:50")]
    public void The_drift_clock_shows_only_past_a_tenth_of_a_second(float time, bool shown, string text)
    {
        var main = new SceneObject("Shown");
        var label = Label();
        var drift = Widget<HUDDriftObject>(w =>
        {
            w.mainGo = main;
            w.text = label;
        });
        // The limit itself does not count as past: at exactly 0.1 the clock stays hidden, though
        // its text is written as "00:10". The format is seconds and hundredths, so 1.5 reads
        // "01:50".
        drift.OnDrift(null!, time);
        Assert.Equal(shown, main.activeSelf);
        Assert.Equal(text, label.text);
        drift.OnDriftRemoved(null!);
        Assert.False(main.activeSelf);
    }

    [Fact]
    public void The_drift_clock_the_place_and_the_wave_clock_are_written_in_place_while_they_change()
    {
        var label = Label();
        var timer = Label();
        var wave = Widget<HUDWaveInfo>(w => w._timer = timer);
        var waves = new List<float> { 60f, 90f };
        // Each of the three widgets is called once before the measuring starts, so whatever it
        // allocates on first use stays out of the count.
        wave.OnAnyTimeToNextWave(null!, 0f, 0, waves);
        var drift = Widget<HUDDriftObject>(w =>
        {
            w.mainGo = new SceneObject("Shown");
            w.text = label;
        });
        var placeShown = Label();
        var place = Widget<HUDPosition>(w => w._text = placeShown);
        drift.OnDrift(null!, 0.5f);
        place.OnAnyPlayerPosition(null!, 6, 1f);

        // This counter covers only the current thread and only grows, so a garbage collection
        // during the loop cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= 120; frame++)
        {
            drift.OnDrift(null!, 0.5f + frame / 64f);
            place.OnAnyPlayerPosition(null!, 6, 1 + frame % 6);
            wave.OnAnyTimeToNextWave(null!, frame / 8f, 0, waves); // a second every eight calls
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last call has frame at 120. The drift is 0.5 + 120/64 = 2.375, so "02:37"; the place
        // is 1 + 120 % 6 = 1, so "1/6"; the wave has used 120/8 = 15 of its 60 seconds, so
        // "00:45".
        Assert.Equal(("02:37", "1/6", "00:45"), (label.text, placeShown.text, timer.text));
    }

    [Fact]
    public void The_draft_clock_counts_each_wake_ride_from_zero_however_long_the_race_ran_before()
    {
        var hud = Quillo.Features.Hud.RaceHudBuilder.Build();
        var car = Car(System.Numerics.Vector3.Zero, player: true);
        // Connects the built HUD to the player's car, and must come before the car starts
        // following another, as the draft clock reacts to that change.
        Quillo.Features.Hud.RaceHudScene.Wire(hud, car, Quillo.Features.Driving.PlayerCarKind.Normal);
        var slip = hud.PlayerStat.slipStream!;
        var first = Car(new System.Numerics.Vector3(0f, 0f, 10f)).gameObj.goTransform;
        var second = Car(new System.Numerics.Vector3(2f, 0f, 12f)).gameObj.goTransform;
        // Turns the clock's text back into seconds, so "00:50" becomes 0.5 and can be checked
        // against a range.
        float Shown()
        {
            var parts = slip.text!.text.Split(':');
            return int.Parse(parts[0]) + int.Parse(parts[1]) / 100f;
        }

        Frames(64 * 5); // five seconds of racing alone
        car.AddFollowing(first);
        GameEvents();
        Assert.True(slip.mainGo!.activeSelf);
        Assert.Equal("00:00", slip.text!.text);
        Frames(32);
        // 32 frames are half a second. The lower bound allows for a clock one frame behind, since
        // 31/64 is 0.484 and prints as 48 hundredths; the later ranges leave the same room.
        Assert.InRange(Shown(), 0.48f, 0.5f);

        car.ReplaceFollowing(second); // straight into the next car's wake: the same ride
        GameEvents();
        Frames(32);
        Assert.InRange(Shown(), 0.98f, 1f);

        // Leaving the wake ends the ride and hides the clock. After three seconds alone, the next
        // ride must show only its own 16 frames, a quarter of a second, and nothing of the full
        // second ridden before.
        car.RemoveFollowing();
        GameEvents();
        Assert.False(slip.mainGo.activeSelf);
        Frames(64 * 3);
        car.AddFollowing(first);
        GameEvents();
        Frames(16);
        Assert.InRange(Shown(), 0.23f, 0.25f);
    }

    [Fact]
    public void The_gear_shows_only_with_the_manual_gearbox_and_the_hud_is_clear_until_told_otherwise()
    {
        var gearBox = new SceneObject("Gear");
        var gearText = Label();
        Widget<HUDTachometer>(w =>
        {
            w._tachometer = gearBox;
            w._currentGear = gearText;
        });
        var group = new SceneObject("Hud").AddComponent<CanvasGroup>();
        // Starts fully visible, so the zero checked straight after the widget is built can only
        // come from the widget itself. The two frames after it show that nothing raises it again
        // while no alpha has been set.
        group.alpha = 1f;
        Widget<HUDAlphaChange>(w => w._alpha = group);
        Assert.Equal(0f, group.alpha);
        Frames(2);
        Assert.Equal(0f, group.alpha);

        // A false first value stands for the manual gearbox and shows the gear; true, as used
        // further down, hides the whole box.
        Contexts.ui.ReplaceHUDTachometer(false, "3");
        Contexts.ui.ReplaceHUDAlpha(0.4f);
        Frames(1);
        Assert.Equal("Gear: 3", gearText.text);
        Assert.True(gearBox.activeSelf);
        Assert.Equal(0.4f, group.alpha);

        Contexts.ui.ReplaceHUDTachometer(true, "4");
        Frames(1);
        Assert.False(gearBox.activeSelf);
    }

    [Fact]
    public void The_slow_motion_button_toggles_a_tenth_of_the_speed()
    {
        var slow = Widget<HUDSlowMo>();
        slow.ActiveSlowMo();
        Assert.Equal(0.1f, Time.timeScale);
        slow.ActiveSlowMo();
        Assert.Equal(1f, Time.timeScale);
        // From a scale that is neither normal nor slow, the button still goes to 0.1. Only from
        // 0.1 does it go back, and then to 1.
        Time.timeScale = 0.5f;
        slow.ActiveSlowMo();
        Assert.Equal(0.1f, Time.timeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_race_hud_shows_the_throw_score_and_angle_only_on_a_ball_throwing_level(bool throwBall)
    {
        var hud = Quillo.Features.Hud.RaceHudBuilder.Build();
        // Passing true includes inactive objects in the search, which is needed because both
        // widgets are hidden until the level type is known.
        var score = hud.Canvas.GetComponentInChildren<HUDTotalScore>(true)!;
        var angle = hud.Canvas.GetComponentInChildren<HUDAngleMeter>(true)!;
        Frames(1);
        Assert.False(score.gameObject.activeSelf || angle.gameObject.activeSelf);

        var level = Contexts.game.CreateEntity();
        // The throw component goes on before the level type flag, so it is already there when the
        // flag is announced and the widgets decide whether to show.
        if (throwBall)
            level.AddThrowBall(10, 60, Quillo.Shared.Records.Game.ThrowBallComponent.ETypeThrow.Distance);
        level.isLevelType = true;
        GameEvents();

        // Checks the whole chain of parents and not just the widget's own flag, since a widget
        // under a hidden parent would not be seen.
        Assert.Equal(throwBall, score.gameObject.activeInHierarchy);
        Assert.Equal(throwBall, angle.gameObject.activeInHierarchy);
        // The two texts treat fractions differently: a score of 12.5 is rounded up to 13, while an
        // angle of 41.9 is cut to 41. Both are written even when the level keeps the widgets
        // hidden.
        score.OnAnyTotalScore(level, 12.5f);
        angle.OnAnyCarThrow(41.9f, 30f);
        Assert.Equal("SCORE: 13", score.text!.text);
        Assert.Equal("ANGLE: 41", angle.text!.text);
    }

    [Fact]
    public void The_rocket_and_shield_counts_show_the_stock_written_in_place_at_each_shot_and_pick_up()
    {
        var rocketsShown = new Text();
        var shieldsShown = new Text();
        var rockets = new SceneObject("Rockets").AddComponent<HUDRocketCount>();
        rockets.Setup(rocketsShown, Quillo.Engine.Mathematics.Color.white, Quillo.Engine.Mathematics.Color.red, null, null);
        var shields = new SceneObject("Shields").AddComponent<HUDShieldButton>();
        shields.Setup(null, shieldsShown);
        // These first calls check the format, stock before limit, and also get first-use
        // allocations out of the way before the measuring below.
        rockets.OnRocketsSkill(null!, 3, 5);
        shields.OnShieldsSkill(null!, 5f, 1, 3, 0f, 0f);
        Assert.Equal(("3/5", "1/3"), (rocketsShown.text, shieldsShown.text));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The twelve calls take the rockets through 0 to 5 and the shields through 0 to 3. The
        // last has shot at 11, and 11 % 6 = 5 and 11 % 4 = 3, so both end on a full stock.
        for (var shot = 0; shot < 12; shot++)
        {
            rockets.OnRocketsSkill(null!, shot % 6, 5);
            shields.OnShieldsSkill(null!, 5f, shot % 4, 3, 0f, 0f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("5/5", "3/3"), (rocketsShown.text, shieldsShown.text));

        // A stock without a limit reads as the most.
        rockets.OnRocketsSkill(null!, HUDShieldButton.Unlimited, HUDShieldButton.Unlimited);
        shields.OnShieldsSkill(null!, 5f, HUDShieldButton.Unlimited, HUDShieldButton.Unlimited, 0f, 0f);
        Assert.Equal(("Max", "Max"), (rocketsShown.text, shieldsShown.text));
        // Going from "Max" back to a limited stock must bring the numbers back, including an empty
        // one.
        rockets.OnRocketsSkill(null!, 0, 5);
        Assert.Equal("0/5", rocketsShown.text);
    }
}
