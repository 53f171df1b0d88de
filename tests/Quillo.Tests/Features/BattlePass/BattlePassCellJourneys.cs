using Quillo.Engine;
using Quillo.Features.BattlePass;
using Quillo.Tests.Journeys;

namespace Quillo.Tests.Features.BattlePass;

/// <summary>The reward cells of the menu's battle pass, as a player new to the season meets them.</summary>
public sealed class BattlePassCellJourneys : JourneyTest
{
    /// <summary>Noon of the second day of the shipped calendar's fourth season.</summary>
    private static readonly DateTime InSeason = new(2025, 4, 2, 12, 0, 0, DateTimeKind.Utc);

    private static string Screen() => string.Join(" | ", VisibleTexts());

    private static GUIBattlePassLevelsController Pass() =>
        EngineObject.FindObjectsOfType<GUIBattlePassLevelsController>().Single(p => p.gameObject.activeInHierarchy);

    // The view each kind of reward stands in.
    private static readonly Dictionary<BattlePassRewardType, Type> ViewOf = new()
    {
        [BattlePassRewardType.Currency] = typeof(GUIBattlePassRewardItemBasic),
        [BattlePassRewardType.Blueprint] = typeof(GUIBattlePassRewardItemBasic),
        [BattlePassRewardType.Ultimate] = typeof(GUIBattlePassRewardItemBasic),
        [BattlePassRewardType.Chest] = typeof(GUIBattlePassRewardItemBox),
        [BattlePassRewardType.Flag] = typeof(GUIBattlePassRewardItemCosmetic),
        [BattlePassRewardType.Skin] = typeof(GUIBattlePassRewardItemCosmetic),
        [BattlePassRewardType.SpecialSkin] = typeof(GUIBattlePassRewardItemSpecialSkin),
        [BattlePassRewardType.Car] = typeof(GUIBattlePassRewardItemCar),
        [BattlePassRewardType.PlayerIcons] = typeof(GUIBattlePassRewardItemPlayerIcon),
    };

    // A press where the cell shows, as the mouse makes it; the bubble it raises is read, then put away.
    private void PressAndRead(GUIBattlePassRewardItemController cell, string bubble)
    {
        Assert.False(Shows(bubble), "a bubble is up before the press: " + Screen());
        var hit = PressAt(cell.gameObject);
        Assert.True(hit != null && hit.transform.IsChildOf(cell.transform), "the reward is covered by " + (hit?.name ?? "nothing"));
        Assert.True(RunUntil(() => Shows(bubble), 30), "the press did not say \"" + bubble + "\": " + Screen());
        Tap(Quillo.Engine.Input.Key.Escape);
        Assert.True(RunUntil(() => !Shows(bubble), 30), "the bubble stays: " + Screen());
    }

    [Fact]
    public void Each_reward_shows_in_the_view_of_its_kind_and_a_closed_one_says_why_when_pressed()
    {
        ToTheMenuAtSeasonLevel(InSeason);
        Assert.True(RunUntil(() => FindButton("Battle pass") != null, 120), Screen());
        Click("Battle pass");
        Frames(10);
        var pass = Pass();
        var cells = pass._rows.SelectMany(r => new[] { r._free!, r._premium! }).Where(c => c.Shown).ToList();
        Assert.NotEmpty(cells);

        // Every cell keeps the one view its reward needs; the views of the other kinds are gone.
        foreach (var cell in cells)
        {
            var reward = cell.Premium ? cell.Level!.premiumReward : cell.Level!.freeReward;
            var views = cell.GetComponentsInChildren<GUIBattlePassRewardItem>(includeInactive: true);
            Assert.Single(views);
            Assert.IsType(ViewOf[reward.rewardType], views[0]);
            Assert.Same(views[0], cell.View);
        }
        // The shipped flags and vinyls fit every car: none of them shows a car's badge.
        var cosmetics = cells.Select(c => c.View).OfType<GUIBattlePassRewardItemCosmetic>().ToList();
        Assert.NotEmpty(cosmetics);
        Assert.All(cosmetics, view => Assert.False(view.BadgeShown));

        // The first free reward is taken: the cell marks it taken, and a press on it says it was claimed.
        var free = pass._rows[0]._free!;
        Assert.Equal("x500", free._value!.text);
        Click("x500");
        Click("TAKE");
        Frames(10);
        Assert.True(free.View!.TakenShown && !free.Interactable, "the taken reward shows no taken mark");
        Assert.Equal("TAKEN", free._state!.text);
        PressAndRead(free, "Reward claimed");

        // Its premium reward, on an open level, is locked without the pass; a press says the pass opens it.
        var premium = pass._rows[0]._premium!;
        Assert.True(premium.View!.LockShown && !premium.Interactable, "the premium reward is not locked without the pass");
        var hit = PressAt(premium.gameObject);
        Assert.True(hit != null && hit.transform.IsChildOf(premium.transform), "the premium reward is covered by " + (hit?.name ?? "nothing"));
        Assert.True(RunUntil(() => Shows("Premium reward") && Shows("Needs the premium pass"), 30), Screen());

        // The bubble read, the pass's offer is up beside it: the pass bought, the premium reward of a level not
        // reached yet is closed for the level alone.
        Click("OK");
        ProgressCokies.ShopData.PremMoney = 1000;
        Assert.True(RunUntil(() => FindButton("PASS") is { } buy && Reachable(buy), 60), "the pass offer did not open: " + Screen());
        Click("PASS");
        Assert.True(ProgressCokies.SeasonsData.CurrentSeason.hasPremiumBattlePass);
        Frames(10);
        Assert.True(!premium.View.LockShown && premium.Interactable, "the premium reward stays locked with the pass");
        var closed = pass._rows[1]._premium!;
        Assert.True(closed.View!.LockShown && !closed.Interactable);
        PressAndRead(closed, "Reward locked");
        Assert.True(pass.ActiveWindow, "the pass closed: " + Screen());
    }
}
