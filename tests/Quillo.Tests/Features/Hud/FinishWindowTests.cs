using Quillo.Shared.Config;
using Quillo.Features.Hud;
using Quillo.Shared.Core;
using Quillo.Engine;
using Quillo.Engine.UI;
using Quillo.Features.Race.Finish;

namespace Quillo.Tests.Features.Hud;

public sealed class FinishWindowTests : HudTest
{
    private readonly HUDFinishSystem _system;
    private readonly HUDTakeParentFromLoadWindow _holder;

    public FinishWindowTests()
    {
        FinishWindowBuilder.Register();
        _holder = Widget<HUDTakeParentFromLoadWindow>();
        _system = new HUDFinishSystem(Contexts, Quillo.Game.QuilloGame.Current);
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.CollectKill, needValue = 3f });
        Contexts.global.ReplaceMissionAndSave(level, null);
    }

    private HUDFinishWindow Finish(bool won, bool firstPlay, int deadRivals = 2)
    {
        for (var i = 0; i < deadRivals; i++)
        {
            var rival = Contexts.game.CreateEntity();
            rival.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
            rival.isDead = true;
        }
        Contexts.game.ReplaceCollectedCoins(0, 40, 0f);
        Contexts.game.ReplaceCompleteTask(won, 3, 1, 120, 200, 35, firstPlay);
        Contexts.ui.CreateEntity().isShowFinish = true;
        Contexts.ui.CreateEntity().isShowFinish = true; // one window for the batch
        _system.Execute();
        var windows = EngineObject.FindObjectsOfType<HUDFinishWindow>();
        var window = Assert.Single(windows);
        Frames(1);
        return window;
    }

    [Fact]
    public void A_first_win_is_recorded_counts_its_results_and_pays_a_no_advert_multiple_of_the_reward()
    {
        var wins = ProgressCokies.ProgressData.countWin;
        var coins = ProgressCokies.ShopData.Money;
        var window = Finish(won: true, firstPlay: true);

        Assert.Equal(wins + 1, ProgressCokies.ProgressData.countWin);
        Assert.Equal(0, ProgressCokies.RefreshData.countLoseSuborder);
        Assert.True(window._winParent!.activeSelf);
        Assert.False(window._loseParent!.activeSelf);
        Assert.True(window._finishFirstParent!.activeSelf);
        Assert.Equal("360", window._claimBtn!.valueClaim!.text);
        Assert.Equal(("720", "540"), (window._multiplayBtns[0].valueClaim!.text, window._multiplayBtns[1].valueClaim!.text)); // x2, +50%

        Frames(64 * 6);
        Assert.Equal(("35", "120", "2", "40", "200"), (window._experienceCounter!.text, window._finishFirstReward!.text,
            window._killCounter!.text, window._killReward!.text, window._missionCompleteReward!.text));
        Assert.Equal(coins, ProgressCokies.ShopData.Money); // the race's own coins were paid by the race rules

        // x3 without an advert: the race paid the reward once itself, the button pays the two more the total shows.
        window.AdsDisable(1);
        Frames(90);
        Assert.Equal(coins + 2 * 360, ProgressCokies.ShopData.Money);
        Assert.Equal((3 * 360).ToString(), window._totalReward!.text);
        Assert.Equal("(First 120 + rivals 40 + mission 200) x3", window._totalHint!.text);
        Assert.True(window._nextBtn!.activeSelf);
        Assert.False(window._claimBtn.parent!.activeSelf);

        window._btnNext!.onClick.Invoke();
        Assert.Equal("Crossmenu", Contexts.global.sceneLoad.scene);
    }

    // The window's keys: the shop key takes the first reward offered (x2, else +50%, ...), Enter claims, else goes on.
    [Fact]
    public void The_shop_key_takes_the_first_reward_offered_and_accept_claims_else_goes_on()
    {
        ProgressCokies.RefreshData.countWatchFinishAds = 0;
        RaceHudBuilder.Build(); // the keys click the buttons where they are drawn, in the race's screen
        var window = Finish(won: true, firstPlay: true);
        Frames(64 * 6);
        Assert.Same(window._claimBtn!.btn, window.AcceptButton);
        Assert.Same(window._multiplayBtns[0].btn, window.ShopKeyButton);
        // A window offering +50% alone.
        window._multiplayBtns[0].parent!.SetActive(false);
        window._multiplayBtns[1].parent!.SetActive(true);
        Assert.Same(window._multiplayBtns[1].btn, window.ShopKeyButton);

        var coins = ProgressCokies.ShopData.Money;
        window.OnOpenShopPerformed();
        Frames(90);
        Assert.Equal(coins + 180, ProgressCokies.ShopData.Money);
        Assert.Equal("540", window._totalReward!.text);
        Assert.Null(window.ShopKeyButton);
        Assert.Same(window._btnNext, window.AcceptButton);
        window.OnAcceptPerformed();
        Assert.Equal("Crossmenu", Contexts.global.sceneLoad.scene);
    }

    // x2 asks for a finish video: within the day's limit it pays the reward again and is reported; past it there is
    // no video, nothing more is paid, the multiples go and CLAIM stays.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_x2_button_plays_a_finish_video_within_the_days_limit_and_else_leaves_claim_alone(bool videoLeft)
    {
        var analytics = new Quillo.Tests.Shared.Rules.RecordingAnalytics();
        var previous = Quillo.Features.Race.Finish.RaceAnalytics.Current;
        Quillo.Features.Race.Finish.RaceAnalytics.Current = analytics;
        try
        {
            var adverts = Quillo.Shared.Platform.Store.AdvertWrapperSystem.Instance;
            var day = ProgressCokies.RefreshData;
            day.countWatchFinishAds = videoLeft ? 0 : adverts.CountFinishAds;
            var window = Finish(won: true, firstPlay: true);
            Frames(64 * 6);
            var coins = ProgressCokies.ShopData.Money;

            window._multiplayBtns[0].btn!.onClick.Invoke();
            Frames(90);
            if (videoLeft)
            {
                Assert.Equal(coins + 360, ProgressCokies.ShopData.Money);
                Assert.Equal("720", window._totalReward!.text);
                Assert.Equal(1, day.countWatchFinishAds);
                Assert.Equal(new[] { "event Video: Ads Watched=x2", "event Video: Finish Ads=1", "firebase AfterRace_Claimx2" }, analytics.Lines);
                Assert.False(window._claimBtn!.parent!.activeSelf);
            }
            else
            {
                Assert.Equal(coins, ProgressCokies.ShopData.Money);
                Assert.Empty(analytics.Lines);
                Assert.False(window._multiplayBtns[0].parent!.activeSelf);
                Assert.True(window._claimBtn!.parent!.activeInHierarchy);
                window._claimBtn.btn!.onClick.Invoke();
                Assert.Equal(new[] { "firebase AfterRace_Claim" }, analytics.Lines);
            }
        }
        finally
        {
            Quillo.Features.Race.Finish.RaceAnalytics.Current = previous;
        }
    }

    [Fact]
    public void A_lost_race_shows_its_results_at_once_claims_by_itself_and_asks_the_menu_to_reopen_the_mission()
    {
        var losses = ProgressCokies.RefreshData.countLoseSuborder;
        Contexts.global.ReplaceMainMission(4);
        var window = Finish(won: false, firstPlay: true, deadRivals: 1);
        Assert.Equal(losses + 1, ProgressCokies.RefreshData.countLoseSuborder);
        Assert.True(window._loseParent!.activeSelf);
        Assert.True(window._parentHint!.activeSelf);

        Frames(40); // past the wait before the results
        Assert.Equal(("1", "40"), (window._killCounter!.text, window._killReward!.text));
        Assert.True(window._nextBtn!.activeSelf);
        Assert.True(window._totalParent!.activeSelf);

        window.GoToCrossmenu();
        Assert.True(Contexts.global.hasCrossmenuLoadMainMission);
        Assert.True(Contexts.global.crossmenuLoadMainMission.openChapter);
    }

    [Fact]
    public void The_kill_row_counts_a_wreck_the_HUD_counted_even_when_the_wreck_left_the_road_before_the_finish()
    {
        // Two rivals wrecked in the race, as the HUD counted them; one wreck is still on the road at the finish.
        Contexts.game.ReplaceEnemiesKill(2f);
        var window = Finish(won: false, firstPlay: true, deadRivals: 1);
        Frames(40);
        Assert.Equal("2", window._killCounter!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Nothing_of_the_result_shows_before_the_window_is_filled_and_then_only_its_own_verdict(bool won)
    {
        Contexts.game.ReplaceCompleteTask(won, 0, 1, 120, 0, 0, true);
        Contexts.ui.CreateEntity().isShowFinish = true;
        _system.Execute();
        var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        // Opened this frame, filled when it starts: nothing of it may show until then.
        Assert.False(window._parentGO!.activeInHierarchy);
        Assert.False(window._winParent!.activeSelf || window._loseParent!.activeSelf);

        Frames(1);
        Assert.True(window._parentGO.activeInHierarchy);
        Assert.Equal((won, !won), (window._winParent.activeInHierarchy, window._loseParent!.activeInHierarchy));
    }

    [Fact]
    public void A_race_ended_without_a_result_opens_as_lost_and_still_leads_on()
    {
        Contexts.ui.CreateEntity().isShowFinish = true;
        _system.Execute();
        var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        Frames(40);
        Assert.True(window._parentGO!.activeInHierarchy);
        Assert.True(window._loseParent!.activeInHierarchy);
        Assert.True(window._nextBtn!.activeInHierarchy);
    }

    // Every coin of the total is on a line of its own: a place below the first, the money picked up on the road.
    [Theory]
    [InlineData(false, 3, 15, 40, "Place 120 + rivals 40 + coins 15")]
    [InlineData(true, 2, 0, 40, "Place 120 + rivals 40 + mission 200")]
    [InlineData(false, 2, 0, 0, "")] // one part: its own line says it all
    public void The_lines_of_the_results_add_up_to_the_total_and_the_total_says_what_it_is_made_of(bool won, int place, int pickedUp,
        int rivals, string parts)
    {
        Contexts.game.ReplaceCompleteTask(won, 0, place, 120, won ? 200 : 0, 0, true);
        Contexts.game.ReplaceCollectedCoins(pickedUp, rivals, 1f);
        Contexts.ui.CreateEntity().isShowFinish = true;
        _system.Execute();
        var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        Frames(64 * 6);
        if (won)
            window._claimBtn!.btn!.onClick.Invoke(); // a lost race claims by itself
        Frames(90);

        Assert.True(window._placeParent!.activeInHierarchy);
        Assert.Equal("Finished in place " + place, window._placeCaption!.text);
        Assert.Equal(pickedUp != 0, window._pickedUpParent!.activeInHierarchy);
        var lines = new[] { window._placeReward, window._killReward, window._pickedUpReward, window._missionCompleteReward }
            .Where(t => t!.gameObject.activeInHierarchy && t.transform.parent!.gameObject.activeInHierarchy).Sum(t => int.Parse(t!.text));
        Assert.Equal(120 + rivals + pickedUp + (won ? 200 : 0), lines);
        Assert.Equal(lines.ToString(), window._totalReward!.text);
        Assert.Equal(parts, window._totalHint!.text);
    }

    // The race's finish and its window share one payout: what the window lists is what the finish paid, line for
    // line, with the task and the place of this race; its multiples are asked of the payout, never paid twice.
    [Theory]
    [InlineData(true, 2, "Wrecked in place 2", 0)]
    [InlineData(false, 4, "Finished in place 4", 60)]
    public void A_lost_races_window_lists_what_its_finish_paid_and_names_its_place(bool wrecked, int place, string caption, int placeCoins)
    {
        var payout = new Quillo.Features.Race.Finish.RaceResultPayout(Contexts, Quillo.Game.QuilloGame.Current);
        var finish = new Quillo.Features.Race.Finish.CheckTaskFinishSystem(Contexts, Quillo.Game.QuilloGame.Current, payout);
        var system = new HUDFinishSystem(Contexts, payout);
        var level = new SCRLevelConfig();
        level.TaskValues.Add(new SCRBaseLevelConfig.LevelTaskItem { task = ETypeTask.FinishPosition, needValue = 3f });
        Contexts.global.ReplaceMissionAndSave(level, new ProgressCokies.Level());
        var player = Contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddVehicle(null, 0f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        player.isDead = wrecked;
        Contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem>
            { new() { task = ETypeTask.FinishPosition, needValue = 3f } });
        Contexts.game.ReplaceCollectedCoins(12, 40, 0f);
        Contexts.game.ReplacePlayerPosition(5, place);
        Contexts.game.ReplaceCheckWinStarOrCup(false);
        var coins = ProgressCokies.ShopData.Money;
        Contexts.game.isFinishRace = true;
        finish.Execute();
        Assert.Equal(coins + 40 + 12 + placeCoins, ProgressCokies.ShopData.Money);

        Contexts.ui.CreateEntity().isShowFinish = true;
        system.Execute();
        var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        Frames(64 * 2);
        Assert.True(window._loseParent!.activeInHierarchy);
        Assert.Equal("Finish in the top 3", window._tasks!.ShownText);
        Assert.True(window._placeParent!.activeInHierarchy);
        Assert.Equal(caption, window._placeCaption!.text);
        var lines = new[] { window._placeReward, window._killReward, window._pickedUpReward, window._missionCompleteReward }
            .Where(t => t!.gameObject.activeInHierarchy && t.transform.parent!.gameObject.activeInHierarchy).Sum(t => int.Parse(t!.text));
        Assert.Equal(40 + 12 + placeCoins, lines);
        Assert.Equal(lines.ToString(), window._totalReward!.text);
        Assert.Equal(lines, payout.Paid);
        Assert.Equal(placeCoins == 0 ? "Rivals 40 + coins 12" : "Place 60 + rivals 40 + coins 12", window._totalHint!.text);
        window._btnNext!.onClick.Invoke();
        Assert.Equal(coins + lines, ProgressCokies.ShopData.Money);
    }

    // Every race's result window is a clone of one template: a lost race names its own task on its own rows, drawn,
    // whatever the window of the race before it showed.
    [Fact]
    public void Each_lost_race_names_its_own_task_on_the_window_it_shows()
    {
        string ShownTask()
        {
            var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
            Frames(40);
            var drawn = window._taskParent!.GetComponentsInChildren<Text>()
                .Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).Select(t => t.text).ToList();
            EngineObject.Destroy(window.gameObject);
            Frames(1);
            return Assert.Single(drawn);
        }
        foreach (var (task, need, words) in new[]
                 {
                     (ETypeTask.CollectKill, 3f, "Destroy 3 enemies"), (ETypeTask.FinishPosition, 3f, "Finish in the top 3"),
                     (ETypeTask.FinishPosition, 1f, "Finish first"),
                 })
        {
            Contexts.game.ReplaceTaskValues(new List<Quillo.Shared.Records.Game.TaskValuesComponent.TaskValueItem> { new() { task = task, needValue = need } });
            Contexts.game.ReplaceCompleteTask(false, 0, 2, 0, 0, 0, true);
            Contexts.ui.CreateEntity().isShowFinish = true;
            _system.Execute();
            Assert.Equal(words, ShownTask());
        }
    }

    [Fact]
    public void A_lost_races_task_line_car_offer_and_total_keep_clear_of_one_another()
    {
        var window = Finish(won: false, firstPlay: true);
        var parts = new[] { ("task", window._taskParent!), ("car offer", window._carOffer!.gameObject), ("total", window._totalParent!) }
            .Select(p => (p.Item1, RectTransform.Of(p.Item2).worldRect)).ToList();
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(parts[i].Item2.Overlaps(parts[j].Item2), parts[i].Item1 + " runs into " + parts[j].Item1);
    }

    // One reward a window: a second press, by key or by click, neither counts the total up again nor pays again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reward_taken_once_stays_taken_whatever_is_pressed_after_it(bool won)
    {
        var window = Finish(won, firstPlay: true, deadRivals: 1);
        // A lost race has nothing to claim while its lines come up: the accept key finds no CLAIM to press.
        Assert.Equal(won, window._claimBtn!.parent!.activeInHierarchy);
        window.OnAcceptPerformed();
        Frames(64 * 6);
        var coins = ProgressCokies.ShopData.Money;
        window.ClaimReward();
        window.AdsDisable(0);
        window.TakeRewardFree();
        Frames(90);
        var sum = won ? 360 : 160;
        Assert.Equal(sum.ToString(), window._totalReward!.text);
        Assert.Equal(coins, ProgressCokies.ShopData.Money);
    }

    // The sum line calls the place's coins by the line they are shown on.
    [Theory]
    [InlineData(true, 1, false, "Finish first", "First 120 + rivals 40")]
    [InlineData(true, 1, true, "Early win", "All destroyed 120 + rivals 40")]
    [InlineData(true, 2, false, "Place", "Place 120 + rivals 40")]
    [InlineData(false, 3, false, "Place", "Place 120 + rivals 40")]
    public void The_sum_line_names_each_part_by_the_line_that_pays_it(bool won, int place, bool allDestroyed, string line, string parts)
    {
        Contexts.game.isKillAllFinish = allDestroyed;
        Contexts.game.ReplaceCompleteTask(won, 0, place, 120, 0, 0, true);
        Contexts.game.ReplaceCollectedCoins(0, 40, 0f);
        Contexts.ui.CreateEntity().isShowFinish = true;
        _system.Execute();
        var window = Assert.Single(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        Frames(64 * 6);

        var rows = window._infoPanel!.transform;
        var shown = Enumerable.Range(0, rows.childCount).Select(rows.GetChild)
            .Where(r => r.gameObject.activeSelf && r.name is "Finish first" or "Early win" or "Place").Select(r => r.name);
        Assert.Equal(line, Assert.Single(shown));
        Assert.Equal(parts, window._totalHint!.text);
    }

    // The reward buttons shown stand as one row centred in the window, whatever the window's shape.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(800, 1200, true)]
    [InlineData(1280, 720, false)]
    public void The_reward_buttons_stand_centred_under_the_total_at_every_window_shape(int width, int height, bool won)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        RaceHudBuilder.Build();
        var window = Finish(won, firstPlay: true);
        Frames(40); // a lost race shows its way on after a short wait

        var body = RectTransform.Of(window._parentGO!).worldRect;
        var buttons = window.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy)
            .Select(b => RectTransform.Of(b.gameObject).worldRect).OrderBy(r => r.xMin).ToList();
        Assert.Equal(won ? 2 : 1, buttons.Count); // claim and x2, or the way on
        var shape = $" at {width}x{height}";
        var middle = (buttons[0].xMin + buttons[^1].xMax) / 2f;
        Assert.True(MathF.Abs(middle - body.center.X) < 1f, $"the buttons' middle {middle} is off the window's {body.center.X}{shape}");
        for (var i = 1; i < buttons.Count; i++)
            Assert.True(buttons[i].xMin >= buttons[i - 1].xMax + 8f, "two buttons touch" + shape);
        Assert.All(buttons, b => Assert.True(b.xMin >= body.xMin && b.xMax <= body.xMax, "a button leaves the window" + shape));

        if (!won) return;
        window._claimBtn!.btn!.onClick.Invoke();
        Frames(3);
        var next = RectTransform.Of(window._nextBtn!).worldRect;
        Assert.True(MathF.Abs(next.center.X - body.center.X) < 1f, "the way on is off centre" + shape);
    }

    // The sum line under the total stands clear of the buttons under it, before the claim (CLAIM and x2) and after it
    // (NEXT), at every window size, as the window's other parts keep clear of one another.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 576)]
    public void The_sum_line_keeps_a_clear_gap_to_the_buttons_under_it_and_to_the_total(int width, int height)
    {
        var backend = (NullUiBackend)UiModule.For(Engine).backend!;
        backend.ScreenWidth = width;
        backend.ScreenHeight = height;
        RaceHudBuilder.Build();
        var window = Finish(won: true, firstPlay: true);
        Frames(64 * 6);
        AssertTheSumLineKeepsClear(window, $" at {width}x{height}, before the claim");
        window._claimBtn!.btn!.onClick.Invoke();
        Frames(3);
        Assert.True(window._nextBtn!.activeInHierarchy && window._totalHint!.gameObject.activeInHierarchy && window._totalHint.text.Length > 0,
            "after the claim the sum line and NEXT are not both shown");
        AssertTheSumLineKeepsClear(window, $" at {width}x{height}, after the claim");
    }

    /// <summary>
    /// The window's sum line, when shown, keeps at least two grid steps (16 of the window's units) from every button
    /// shown and from the total.
    /// </summary>
    internal static void AssertTheSumLineKeepsClear(HUDFinishWindow window, string where)
    {
        UiModule.Find()!.LayoutNow();
        if (!window._totalHint!.gameObject.activeInHierarchy)
            return;
        var bodyRect = RectTransform.Of(window._parentGO!);
        var body = bodyRect.worldRect;
        // The window's own units, however the screen scales it.
        var unit = body.height / bodyRect.rect.height;
        var line = RectTransform.Of(window._totalHint!.gameObject).worldRect;
        var total = RectTransform.Of(window._totalParent!).worldRect;
        Assert.True(total.yMin - line.yMax >= -0.5f * unit, "the sum line runs into the total" + where);
        var buttons = window.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            var box = RectTransform.Of(button.gameObject).worldRect;
            var gap = (line.yMin - box.yMax) / unit;
            Assert.True(gap >= 16f, $"the sum line is {gap:0} units above {button.gameObject.name}{where}");
            Assert.True(box.yMin >= body.yMin, button.gameObject.name + " leaves the window" + where);
        }
    }

    [Fact]
    public void A_test_drive_goes_back_to_the_menu_without_a_window()
    {
        Contexts.global.ReplacePlayerTryCar(3);
        Contexts.ui.CreateEntity().isShowFinish = true;
        _system.Execute();
        Assert.Empty(EngineObject.FindObjectsOfType<HUDFinishWindow>());
        Assert.Equal(HUDFinishSystem.MenuScene, Contexts.global.sceneLoad.scene);
    }

    [Fact]
    public void Each_race_hud_in_turn_holds_where_the_finish_window_goes()
    {
        // The first race's HUD goes with its scene; the next race's HUD must be the one the window opens under.
        EngineObject.Destroy(_holder.gameObject);
        Frames(1);
        Assert.False(Contexts.ui.hasHUDParentFromLoadWindow);
        var next = Widget<HUDTakeParentFromLoadWindow>();
        // A holder still standing when another HUD wakes gives way to it.
        var third = Widget<HUDTakeParentFromLoadWindow>();
        Assert.Same(third.transform, Contexts.ui.hUDParentFromLoadWindow.parent);
        EngineObject.Destroy(next.gameObject);
        Frames(1);

        var window = Finish(won: true, firstPlay: false);
        Assert.Same(third.transform, window.transform.parent);
    }
}
